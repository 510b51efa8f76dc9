using Grisk;
using SkiaSharp;

namespace Cantoria.App.Tests.MediaBridge;

public sealed class MovieSizeTests
{
    /// <summary>
    /// The decoder is asked for the size at which the movie is first seen at once, and for another only once the window
    /// has kept it a while, so that a window being dragged does not start a decoder at every step.
    /// </summary>
    [Fact]
    public void TheFirstSizeIsAskedForAtOnceAndALaterOneOnceItHolds()
    {
        using var stage = new Stage();
        using var movie = new Texture(1280, 720);
        using var picture = new SongPicture { Movie = movie };
        Stage.Spawn(new SongImage { Picture = picture, ShowsPicture = true });

        Assert.Null(picture.BestMovieSize);
        Assert.Equal((640, 360), DrawnAt(640, 360, frames: 1));
        Assert.Equal((640, 360), DrawnAt(960, 540, frames: 10));
        Assert.Equal((960, 540), DrawnAt(960, 540, frames: 10));
        Assert.Equal((960, 540), DrawnAt(100, 56, frames: 10));
        Assert.Null(DrawnAt(100, 56, frames: 10));

        (int, int)? DrawnAt(int width, int height, int frames)
        {
            stage.Resize(width, height);
            using var bitmap = new SKBitmap(width, height);
            using var canvas = new SKCanvas(bitmap);
            for (var frame = 0; frame < frames; frame++)
                stage.Draw(canvas);
            return picture.BestMovieSize;
        }
    }
}
