namespace TolvSmph;

/// <summary>Makes the button that it lies on open an address in the system's browser.</summary>
public sealed class OpenBrowser : Component
{
    public string URL = "";

    /// <summary>Opens a web address, and nothing else: the system would start a program for any other kind.</summary>
    public static void Open(string url)
    {
        if (WebAddress.TryParse(url, out var address))
            Open(address);
    }

    /// <summary>Where no browser opens, the member is told, and offered the address to copy.</summary>
    public static void Open(Uri address)
    {
        if (Stage.Get<IBrowser>().Open(address))
            return;
        DialogCommon.Ask(
            $"ブラウザを開けませんでした。\n次のアドレスを、ブラウザで開いてください。\n\n{address.AbsoluteUri}\n\nアドレスをコピーしますか？",
            yes: () =>
            {
                Stage.Get<IWindow>().ClipboardText = address.AbsoluteUri;
                DialogCommon.ShowNotice("アドレスをコピーしました");
            });
    }

    public void OpenURL() => Open(URL);

    protected override void OnStart() => Owner.GetComponent<Button>()?.Clicked += OpenURL;
}
