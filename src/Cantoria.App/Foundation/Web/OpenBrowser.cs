namespace TolvSmph;

/// <summary>Makes the button that it lies on open an address in the system's browser.</summary>
public sealed class OpenBrowser : Component
{
    public string URL = "";

    /// <summary>Opens a web address, and nothing else: the system would start a program for any other kind.</summary>
    public static void Open(string url)
    {
        if (WebAddress.TryParse(url, out var address))
            Stage.Get<IBrowser>().Open(address);
    }

    public void OpenURL() => Open(URL);

    protected override void OnStart() => Owner.GetComponent<Button>()?.Clicked += OpenURL;
}
