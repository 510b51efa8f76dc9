/*
 * Checks the cover picture on a search result row by drawing the stage and looking at a pixel.
 * Songs are real folders on disk, each test building a service over them with either a proper
 * picture or three stray bytes as the cover. Time is run on for a few seconds after the search, so
 * that the picture can arrive or be refused.
 */
using Cantoria.Engine;
using Cantoria.Testing;
using SkiaSharp;
using TolvSmph;

namespace Cantoria.App.Tests.Catalogue;

public sealed class SongCoverTests : IDisposable
{
    readonly TempFolder songs = new();

    public void Dispose() => songs.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARowShowsTheSongsCoverIfThatIsAPictureAndThenRests(bool isPicture)
    {
        using var service = ServiceWithCover(isPicture);
        using var app = Journey.AsMemberOf(service).Search("さくら").Run(3);

        Assert.Equal(isPicture, ShowsCover(app));
        // Whether shown or refused, the cover must not keep the screen redrawing.
        Assert.False(app.Run(3).Stage.NeedsRedraw);
    }

    [Fact]
    public void ACoverThatDidNotComeIsAskedForAgainWhenItsRowReturns()
    {
        using var service = ServiceWithCover(isPicture: true);
        service.Faults.Fail("covers/");
        using var app = Journey.AsMemberOf(service).Search("さくら").Run(3);
        var asked = service.Faults.CountOf("covers/");
        // The left value is evaluated first, so three more seconds pass before the requests are
        // counted: a failed cover is not asked for again while its row stays.
        Assert.Equal((false, asked), (ShowsCover(app.Run(3)), service.Faults.CountOf("covers/")));

        service.Faults.Clear();
        Assert.True(ShowsCover(app.Search("さくら").Run(3)));
    }

    /// <summary>
    /// True if the pixel at the middle of the cover's place is black, the colour of the test
    /// picture.
    /// </summary>
    static bool ShowsCover(Journey app)
    {
        var middle = app.Find<SearchResultListKeyword>().Owner.GetComponentInChildren<SongCover>()!.ScreenCenter;
        using var pixels = new SKBitmap((int)app.Stage.Root.Width, (int)app.Stage.Root.Height);
        using var canvas = new SKCanvas(pixels);
        app.Stage.Draw(canvas);
        return pixels.GetPixel((int)middle.X, (int)middle.Y) == SKColors.Black;
    }

    TestService ServiceWithCover(bool isPicture)
    {
        using var black = new Texture(900, 600);
        // WriteTo returns the path of the song's text; the cover goes into the same folder, where
        // the header names it.
        var text = new TestSong("さくら") { Headers = ["#COVER:cover.png"] }.WriteTo(songs.Path);
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(text)!, "cover.png"), isPicture ? black.EncodePng() : [1, 2, 3]);
        return new TestService(configure: options => options with { SongFolders = [songs.Path] });
    }
}
