using SkiaSharp;

namespace Cantoria.Engine.Tests;

/// <summary>A card that keeps its picture, above a twin that does not, each changed alike and drawn in the same frames.</summary>
public sealed class KeptPictureTests : StageTest
{
    const int TwinBelow = 450;

    // Translucent pixels blended into a picture of their own, and that onto the screen, round a few steps otherwise.
    const int MostChannelError = 4;

    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(1000, 1000, SKColorType.Bgra8888, SKAlphaType.Opaque));
    readonly Card kept, twin;
    int sketched;

    public KeptPictureTests()
    {
        kept = new Card(this, top: 100);
        twin = new Card(this, top: 100 + TwinBelow);
        kept.Box.KeepsPicture = true;
    }

    public static TheoryData<string> Changes =>
        ["text", "colour", "moved child", "hidden child", "new child", "resized", "moved", "faded", "turned", "tight"];

    // Each change must show in the very next frame, as if nothing were kept.
    [Theory]
    [MemberData(nameof(Changes))]
    public void AKeptPictureShowsAChangeInTheNextFrame(string change)
    {
        DrawAlike();
        DrawAlike();
        foreach (var card in new[] { kept, twin })
            card.Make(change);
        DrawAlike();
    }

    [Fact]
    public void AKeptPictureIsCopiedWhereItMovesAndDrawnAgainOnlyOnceItsContentHasChanged()
    {
        DrawAlike();
        var drawings = sketched;
        for (var step = 1; step <= 3; step++)
        {
            kept.Box.X += 10;
            twin.Box.X += 10;
            DrawAlike();
        }
        Assert.Equal(drawings + 3, sketched);

        kept.Caption.Text = twin.Caption.Text = "三番";
        DrawAlike();
        DrawAlike();
        Assert.Equal(drawings + 3 + 2 + 1, sketched);
    }

    // While it changes in frame after frame it is drawn straight, which costs less than keeping it anew each time.
    [Fact]
    public void WhatChangesInEveryFrameShowsEachChangeAndIsKeptAgainOnceItStandsStill()
    {
        for (var step = 0; step < 4; step++)
        {
            kept.Caption.Text = twin.Caption.Text = $"{step}番";
            DrawAlike();
        }
        DrawAlike();
        var drawings = sketched;
        kept.Box.X += 10;
        twin.Box.X += 10;
        DrawAlike();
        Assert.Equal(drawings + 1, sketched);
    }

    // Its plain ground, where nothing of it overlaps, fades as the twin's does; only a change of its content draws it anew.
    [Fact]
    public void WhatFadesAsOneIsCopiedAtEachAlphaItTakes()
    {
        kept.Box.FadesAsOne = true;
        DrawAlike();
        DrawAlike();
        var drawings = sketched;
        foreach (var alpha in (float[])[0.75f, 0.5f, 0.25f])
        {
            kept.Box.Alpha = twin.Box.Alpha = alpha;
            var (ground, twinGround) = DrawAndPeek(250, 200);
            Assert.InRange(Math.Abs(ground.Blue - twinGround.Blue), 0, MostChannelError);
        }
        Assert.Equal(drawings + 3, sketched);

        kept.Caption.Text = twin.Caption.Text = "二番目";
        DrawAndPeek(250, 200);
        Assert.Equal(drawings + 3 + 2, sketched);
    }

    // While it swells its plain ground lands where the twin's does, copied; once the scale holds, or its content changes,
    // it is drawn anew and looks as the twin does again.
    [Fact]
    public void WhatScalesAsOneIsCopiedWhileItSwellsAndDrawnSharpOnceItHolds()
    {
        kept.Box.ScalesAsOne = true;
        DrawAlike();
        DrawAlike();
        var drawings = sketched;
        foreach (var scale in (float[])[1.1f, 1.2f, 1.25f])
        {
            kept.Box.Scale = twin.Box.Scale = new Vector2(scale);
            var (ground, twinGround) = DrawAndPeek(250, 160);
            Assert.InRange(Math.Abs(ground.Blue - twinGround.Blue), 0, MostChannelError);
        }
        Assert.Equal(drawings + 3, sketched);

        DrawAlike();
        Assert.Equal(drawings + 3 + 2, sketched);

        kept.Caption.Text = twin.Caption.Text = "二番目";
        DrawAlike();
        kept.Box.Scale = twin.Box.Scale = Vector2.One;
        DrawAndPeek(250, 160);
        DrawAlike();
    }

    /// <summary>Draws a frame, and tells the colour of a pixel of the kept card and of its twin.</summary>
    (SKColor Kept, SKColor Twin) DrawAndPeek(int x, int y)
    {
        Host.Step();
        Host.Stage.Draw(screen.Canvas);
        using var image = screen.Snapshot();
        using var pixels = image.PeekPixels();
        return (pixels.GetPixelColor(x, y), pixels.GetPixelColor(x, y + TwinBelow));
    }

    /// <summary>Draws a frame, in which the kept card must look as its twin does.</summary>
    void DrawAlike()
    {
        Host.Step();
        Host.Stage.Draw(screen.Canvas);
        using var image = screen.Snapshot();
        using var pixels = image.PeekPixels();
        var all = pixels.GetPixelSpan();
        var row = pixels.RowBytes;
        var worst = 0;
        for (var i = 0; i < TwinBelow * row; i++)
            worst = Math.Max(worst, Math.Abs(all[i] - all[i + TwinBelow * row]));
        Assert.InRange(worst, 0, MostChannelError);
        Assert.True(kept.Box.IsShown);
    }

    sealed class Card
    {
        public Card(KeptPictureTests test, float top)
        {
            Box = Stage.Spawn(new Box(new SKColor(0x1F, 0x1B, 0x3A, 0xE0), 12)
            {
                Caption.At(Anchor.Left, 20),
                Badge,
                new Sketch((painter, area) =>
                {
                    test.sketched++;
                    painter.Canvas.DrawCircle(area.MidX, area.MidY, 12, painter.Fill(SKColors.White.WithAlpha(0x90)));
                }).Sized(30, 30).At(Anchor.BottomLeft, 200, 10),
            }.Sized(300, 120).At(Anchor.TopLeft, 100, -top));
        }

        public Label Caption { get; } = new(Plain, "一番");

        public Box Badge { get; } = new Box(new SKColor(0xFF, 0x9A, 0x3D, 0xC0), 8).Sized(60, 30).At(Anchor.TopRight, -10, -10);

        public Box Box { get; }

        public void Make(string change)
        {
            switch (change)
            {
                case "text": Caption.Text = "二番目"; break;
                case "colour": Badge.Fill = SKColors.Cyan; break;
                case "moved child": Badge.Position += new Vector2(-40, -30); break;
                case "hidden child": Badge.IsVisible = false; break;
                case "new child": Box.Add(new Box(SKColors.Red).Sized(20, 20).At(Anchor.BottomRight)); break;
                case "resized": Box.Width = 360; break;
                case "moved": Box.Position += new Vector2(37, -41); break;
                case "faded": Box.Alpha = 0.5f; break;
                case "turned": Box.Rotation = 10; break;

                // What it draws lies inside its rectangle, so a picture of no more shows all of it.
                case "tight": (Box.PictureMargin, Box.Width) = (0, 320); break;
            }
        }
    }
}
