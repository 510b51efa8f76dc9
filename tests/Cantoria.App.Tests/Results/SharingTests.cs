/*
 * Checks sharing from the screenshot to the clipboard, the picture folder and the clean-up at the
 * next start. The app keeps a screenshot in its data folder, and the sheet's buttons copy it or
 * save it to the pictures folder. Two tests compare the screen before sharing with the shared
 * picture, using ButtonPlaces to find where the buttons stood and Brightest to tell whether they
 * are still there.
 */
using SkiaSharp;
using static TolvSmph.KaraokeManager;

namespace Cantoria.App.Tests.Results;

public sealed class SharingTests : IDisposable
{
    readonly Journey app = Journey.AsNewMember();

    public void Dispose() => app.Dispose();

    [Fact]
    public void AScreenshotIsTakenBeforeTheSheetOpensAndCanBeCopiedAndSaved()
    {
        // Null would mean that the callback never ran, so the later comparison with false proves
        // both that it ran and that the sheet was not yet open.
        bool? sawSheet = null;
        app.Find<ShareMenuManager>().Screenshot(() => sawSheet = app.Sees("画像を保存"));
        app.Tap("画像をコピー").Tap("テキストをコピー").Tap("画像を保存");

        var kept = Assert.Single(Directory.GetFiles(app.DataFolder, "*.png"));
        Assert.Matches(@"^cantoria_15-05-2026-\d{6}_screenshot\.png$", Path.GetFileName(kept));
        using var picture = Texture.Decode(app.Pictures.Clipboard);
        Assert.Equal((false, new Vector2(1280, 720)), (sawSheet, picture?.Size));
        // The clipboard and the saved file hold the very same bytes, under the name of the kept
        // screenshot.
        Assert.Equal(app.Pictures.Clipboard, File.ReadAllBytes(Path.Combine(app.Pictures.Folder, Path.GetFileName(kept))));
        Assert.StartsWith("#cantoria #採点", app.Host.ClipboardText);
        Assert.False(app.Press(Key.Escape).Sees("画像を保存"));
    }

    [Fact]
    public void APictureThatCannotBeSavedIsToldAndATextHasNoPictureButtons()
    {
        // A file under the folder's name makes saving fail without any simulated fault.
        File.WriteAllText(app.Pictures.Folder, "a file in the folder's place");
        app.Find<ShareMenuManager>().Screenshot();
        app.Tap("画像を保存").WaitFor("画像を保存できませんでした").Tap("閉じる");

        Stage.Get<IShareSheet>().ShareText("いっしょに歌おう", "招待");
        app.Tap("テキストをコピー");
        Assert.Equal(("いっしょに歌おう", false), (app.Host.ClipboardText, app.Sees("画像")));
    }

    // The buttons' captions and faces are the brightest things in their places; in the picture only the dark ground is.
    [Fact]
    public void AResultIsSharedWithoutItsButtons()
    {
        using var bench = new ResultBench();
        bench.Show(ResultBench.Record()).Tap("スキップ").WaitUntil(() => bench.App.CanTap("終了")).Step();
        // The places must be read while the buttons are showing, since hidden ones are filtered
        // out.
        var places = ButtonPlaces(bench.App, "シェア", "終了");
        using var before = bench.App.Host.Capture();

        bench.App.Tap("シェア").WaitFor("画像を保存");
        using var shared = Texture.Decode(File.ReadAllBytes(Assert.Single(Directory.GetFiles(bench.App.DataFolder, "*.png"))))!;
        // Without this count an empty list would pass the check of all places below.
        Assert.Equal(2, places.Count);
        Assert.All(places, place => Assert.Equal((true, true), (Brightest(before, place) > 150, Brightest(shared, place) < 120)));
        Assert.True(bench.App.Tap("閉じる").CanTap("終了"));
    }

    [Fact]
    public void AContestResultIsSharedWithoutItsButtons()
    {
        using var singer = Journey.AsNewMember("たろう", new TestSong("さくら"));
        singer.OpenSong(KaraokeMode.Vantle, Singer.InTune).WaitForContestResult().WaitUntil(() => singer.CanTap("終了"));
        var places = ButtonPlaces(singer, "シェア", "終了");
        using var before = singer.Host.Capture();

        singer.Tap("シェア").WaitFor("画像を保存");
        using var shared = Texture.Decode(File.ReadAllBytes(Assert.Single(Directory.GetFiles(singer.DataFolder, "*.png"))))!;
        Assert.Equal(2, places.Count);
        Assert.All(places, place => Assert.Equal((true, true), (Brightest(before, place) > 150, Brightest(shared, place) < 120)));
        Assert.True(singer.Tap("閉じる").CanTap("終了"));
    }

    /// <summary>
    /// The list is built at once, so it keeps the bounds of this moment and does not look the
    /// buttons up again after the sheet has opened.
    /// </summary>
    static List<SKRect> ButtonPlaces(Journey app, params string[] captions) => app.Stage.Root
        .GetComponentsInChildren<TextButton>().Where(button => captions.Contains(button.Caption.Text) && button.IsShown)
        .Select(button => button.ScreenBounds).ToList();

    /// <summary>
    /// Brightness is the mean of a pixel's first three bytes, from 0 to 255. The fourth is left
    /// out, and the order of the colours makes no difference to a mean.
    /// </summary>
    static int Brightest(Texture picture, SKRect place)
    {
        var brightest = 0;
        for (var y = (int)place.Top; y < (int)place.Bottom; y++)
            for (var x = (int)place.Left; x < (int)place.Right; x++)
            {
                var pixel = picture.Pixels.Slice((y * picture.Width + x) * 4, 3);
                brightest = Math.Max(brightest, (pixel[0] + pixel[1] + pixel[2]) / 3);
            }
        return brightest;
    }

    /// <summary>
    /// Only a name with both the app's prefix and the screenshot ending is removed, so a plain
    /// screenshot.png survives.
    /// </summary>
    [Fact]
    public void TheNextStartRemovesScreenshotsAndNothingElse()
    {
        foreach (var name in (string[])["cantoria_x_screenshot.png", "screenshot.png"])
            File.WriteAllText(Path.Combine(app.DataFolder, name), "");
        app.Restart().WaitForHome();
        Assert.Equal(["screenshot.png"], Directory.GetFiles(app.DataFolder, "*.png").Select(Path.GetFileName));
    }
}
