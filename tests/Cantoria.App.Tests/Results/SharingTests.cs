namespace Cantoria.App.Tests.Results;

public sealed class SharingTests : IDisposable
{
    readonly Journey app = Journey.AsNewMember();

    public void Dispose() => app.Dispose();

    [Fact]
    public void AScreenshotIsTakenBeforeTheSheetOpensAndCanBeCopiedAndSaved()
    {
        bool? sawSheet = null;
        app.Find<ShareMenuManager>().Screenshot(() => sawSheet = app.Sees("画像を保存"));
        app.Tap("画像をコピー").Tap("テキストをコピー").Tap("画像を保存");

        var kept = Assert.Single(Directory.GetFiles(app.DataFolder, "*.png"));
        Assert.Matches(@"^cantoria_15-05-2026-\d{6}_screenshot\.png$", Path.GetFileName(kept));
        using var picture = Texture.Decode(app.Pictures.Clipboard);
        Assert.Equal((false, new Vector2(1280, 720)), (sawSheet, picture?.Size));
        Assert.Equal(app.Pictures.Clipboard, File.ReadAllBytes(Path.Combine(app.Pictures.Folder, Path.GetFileName(kept))));
        Assert.StartsWith("#cantoria #採点", app.Host.ClipboardText);
        Assert.False(app.Press(Key.Escape).Sees("画像を保存"));
    }

    [Fact]
    public void APictureThatCannotBeSavedIsToldAndATextHasNoPictureButtons()
    {
        File.WriteAllText(app.Pictures.Folder, "a file in the folder's place");
        app.Find<ShareMenuManager>().Screenshot();
        app.Tap("画像を保存").WaitFor("画像を保存できませんでした").Tap("閉じる");

        Stage.Get<IShareSheet>().ShareText("いっしょに歌おう", "招待");
        app.Tap("テキストをコピー");
        Assert.Equal(("いっしょに歌おう", false), (app.Host.ClipboardText, app.Sees("画像")));
    }

    [Fact]
    public void TheNextStartRemovesScreenshotsAndNothingElse()
    {
        foreach (var name in (string[])["cantoria_x_screenshot.png", "screenshot.png"])
            File.WriteAllText(Path.Combine(app.DataFolder, name), "");
        app.Restart().WaitForHome();
        Assert.Equal(["screenshot.png"], Directory.GetFiles(app.DataFolder, "*.png").Select(Path.GetFileName));
    }
}
