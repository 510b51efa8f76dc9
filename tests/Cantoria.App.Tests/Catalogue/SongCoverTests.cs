using Cantoria.Engine;
using Cantoria.Testing;
using SkiaSharp;
using TolvSmph;

namespace Cantoria.App.Tests.Catalogue;

public sealed class SongCoverTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARowShowsTheSongsCoverIfThatIsAPictureAndThenRests(bool isPicture)
    {
        using var songs = new TempFolder();
        using var black = new Texture(900, 600);
        var text = new TestSong("さくら") { Headers = ["#COVER:cover.png"] }.WriteTo(songs.Path);
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(text)!, "cover.png"), isPicture ? black.EncodePng() : [1, 2, 3]);
        using var service = new TestService(configure: options => options with { SongFolders = [songs.Path] });
        using var app = Journey.AsMemberOf(service).Search("さくら").Run(3);

        var middle = app.Find<SearchResultListKeyword>().Owner.GetComponentInChildren<SongCover>()!.ScreenCenter;
        using var pixels = new SKBitmap((int)app.Stage.Root.Width, (int)app.Stage.Root.Height);
        using var canvas = new SKCanvas(pixels);
        app.Stage.Draw(canvas);
        Assert.Equal(isPicture, pixels.GetPixel((int)middle.X, (int)middle.Y) == SKColors.Black);
        Assert.False(app.Run(3).Stage.NeedsRedraw);
    }
}
