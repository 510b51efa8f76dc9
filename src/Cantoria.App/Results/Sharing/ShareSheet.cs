/*
 * Runs the share sheet and provides itself as IShareSheet when it is created. ShareText and
 * SharePicture both end in Open, which fills the labels, shows or hides the picture and activates
 * the sheet; the button handlers then act on what is shown and report the outcome in one label.
 * The decoded texture belongs to this class, which disposes it when it is replaced, on Close and
 * on destruction.
 */
namespace TolvSmph;

/// <summary>The share sheet inside the window: it copies the text or the picture, or saves the picture.</summary>
public sealed class ShareSheet : Component, IShareSheet
{
    /// <summary>
    /// ShareSheetLayout.Build assigns these widgets, so nothing here may open the sheet before it
    /// has run.
    /// </summary>
    internal Sheet sheet = null!;
    internal Label title = null!, text = null!, outcome = null!;
    internal Image preview = null!;
    internal SceneObject pictureButtons = null!;

    (string Name, byte[] Png) picture = ("", []);

    /// <summary>
    /// Without a texture the picture buttons are hidden, so the bytes kept from an earlier picture
    /// cannot be copied or saved from the sheet.
    /// </summary>
    public void ShareText(string text, string prompt) => Open(text, prompt, null);

    public void SharePicture(string pngPath, string text, string prompt)
    {
        FileUtility.ReadFileAllBytes(pngPath, out var png);
        picture = (Path.GetFileName(pngPath), png ?? []);
        Open(text, prompt, Texture.Decode(png));
    }

    public void CopyText()
    {
        Stage.Get<IWindow>().ClipboardText = text.Text;
        Report(true, "テキストをコピーしました");
    }

    public void CopyPicture()
    {
        var isCopied = Stage.Get<IPictureOutlet>().CopyToClipboard(picture.Png);
        Report(isCopied, isCopied ? "画像をコピーしました" : "画像をコピーできませんでした");
    }

    public void SavePicture()
    {
        var folder = Stage.Get<IPictureOutlet>().Folder;
        var path = Path.Combine(folder, picture.Name);
        // Creating the folder and writing the file share one Try, so a failure in either gives the
        // red message.
        var isSaved = FileUtility.Try(() =>
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, picture.Png);
        });
        Report(isSaved, isSaved ? $"画像を保存しました\n{path}" : $"画像を保存できませんでした\n{folder}");
    }

    public void Close()
    {
        sheet.SetActive(false);
        ShowPicture(null);
    }

    protected override void OnCreate() => Stage.Current.Provide<IShareSheet>(this);

    protected override void OnDestroy() => (preview.Sprite as Texture)?.Dispose();

    void Open(string shared, string prompt, Texture? texture)
    {
        (title.Text, text.Text) = (prompt, shared);
        outcome.Color = Palette.Muted;
        outcome.Text = "コピーして、送りたいアプリに貼り付けてください";
        ShowPicture(texture);
        sheet.SetActive(true);
    }

    void ShowPicture(Texture? texture)
    {
        (preview.Sprite as Texture)?.Dispose();
        preview.Sprite = texture;
        preview.SetActive(texture is not null);
        pictureButtons.SetActive(texture is not null);
    }

    void Report(bool isDone, string message) => (outcome.Text, outcome.Color) = (message, isDone ? Palette.Green : Palette.Red);
}
