using Cantoria.Engine;
using Cantoria.Testing;
using SkiaSharp;

namespace Cantoria.App.Tests.Shell;

/// <summary>
/// The top bar, the tab bar, the search's tabs and a list's count are copied from kept pictures while a page scrolls
/// under them. Drawn in every frame as a window draws, they must still show what they hold after each change.
/// </summary>
public sealed class KeptBarTests
{
    // Kept pixels land on whole pixels and round a step or two apart from drawn ones: a stale bar differs far more.
    const int MostChannelError = 8, MostPixelsOff = 64;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void TheBarsShowTheLitTabTheFieldsTextTheCountAndTheChosenSearchAsTheyAre(int width, int height)
    {
        using var app = Journey.AsNewMember("たろう", new TestSong("さくらさくら", "日本古謡"), new TestSong("さくら色", "はる"));
        using var screen = new Screen(app, width, height);
        var moments = new (string What, Action Do)[]
        {
            ("home", () => { }),
            ("typed into the field", () => app.TypeSearch("さくら")),
            ("searched", () => app.Press(Key.Enter).Settle()),
            ("another search tab", () => app.Tap("歌手名").Run(1)),
            ("another page's tab", () => app.Tap("りれき").Run(1)),
            ("back at home", () => app.Tap("ホーム").Run(1)),
        };
        foreach (var (what, act) in moments)
        {
            act();
            app.Run(0.5);
            Assert.True(screen.PixelsOffAfresh() is var off && off <= MostPixelsOff, $"When {what}, {off} pixels differ.");
        }
    }

    sealed class Screen : IDisposable
    {
        readonly Journey app;
        readonly SKSurface kept, afresh;

        public Screen(Journey app, int width, int height)
        {
            this.app = app;
            app.Resize(width, height);
            var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
            (kept, afresh) = (SKSurface.Create(info), SKSurface.Create(info));
            app.Meanwhile = _ =>
            {
                if (app.Stage.NeedsRedraw)
                    app.Stage.Draw(kept.Canvas);
            };
        }

        /// <summary>Counts the pixels by which the last frame differs from the screen drawn with new pictures kept.</summary>
        public int PixelsOffAfresh()
        {
            var stage = app.Stage;
            stage.Draw(kept.Canvas);
            KeptPictures.Forget(stage);
            stage.Draw(afresh.Canvas);
            return KeptPictures.PixelsOff(kept, afresh, MostChannelError);
        }

        public void Dispose()
        {
            app.Meanwhile = null;
            kept.Dispose();
            afresh.Dispose();
        }
    }
}
