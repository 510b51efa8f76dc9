using SkiaSharp;

namespace Cantoria.Engine.Tests;

/// <summary>A screen that an opaque picture covered is not cleared for the next frame, which must not show what it was.</summary>
public sealed class CoveredScreenTests : StageTest
{
    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(1000, 1000, SKColorType.Bgra8888, SKAlphaType.Opaque));
    readonly SceneObject cover;

    public CoveredScreenTests()
    {
        cover = Stage.Spawn(new Sketch((painter, area) =>
        {
            painter.Canvas.DrawRect(area, painter.Fill(SKColors.SeaGreen));
            painter.NoteOpaque(area);
        }));
        Stage.Spawn(new Box(SKColors.Orange).Sized(100, 100).At(Anchor.TopLeft, 10, -10));
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("faded")]
    [InlineData("shrunk")]
    public void WhatTheCoverLeavesBareIsClearedInTheFrameThatItLeaves(string change)
    {
        Assert.Equal(SKColors.SeaGreen, Draw().GetPixel(500, 500));
        Assert.Equal(SKColors.SeaGreen, Draw().GetPixel(500, 500));
        switch (change)
        {
            case "hidden": cover.IsVisible = false; break;
            case "faded": cover.Alpha = 0.5f; break;
            case "shrunk": cover.Inset(0, 0, 0, 600); break;
        }

        using var drawn = Draw();
        screen.Canvas.Clear(SKColors.Red);
        cover.Invalidate();
        using var fresh = Draw();
        Assert.True(fresh.GetPixel(500, 900).Red < 0x40);
        Assert.Equal(fresh.Bytes, drawn.Bytes);
    }

    // The frames after a cover are drawn on what the last one left, which the cover hides whole.
    [Fact]
    public void AScreenThatACoverFillsLooksAsIfItHadBeenCleared()
    {
        Draw().Dispose();
        screen.Canvas.Clear(SKColors.Red);
        using var covered = Draw();
        screen.Canvas.Clear(SKColors.Black);
        cover.Invalidate();
        Host.Stage.Draw(screen.Canvas);
        using var image = screen.Snapshot();
        using var cleared = SKBitmap.FromImage(image);

        Assert.Equal(cleared.Bytes, covered.Bytes);
    }

    SKBitmap Draw()
    {
        Host.Step();
        Host.Stage.Draw(screen.Canvas);
        using var image = screen.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
