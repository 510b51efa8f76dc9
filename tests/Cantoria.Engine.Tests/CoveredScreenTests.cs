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

        AssertClearedWhereLeft(500, 900);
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

    /// <summary>Opaque pieces side by side, meeting, apart or overlapping, keep what they hold; the rest is cleared.</summary>
    [Theory]
    [InlineData(500, 500)]
    [InlineData(400, 600)]
    [InlineData(600, 400)]
    public void PiecesSideBySideKeepOnlyWhatTheyCoverTogether(int leftEnd, int rightStart)
    {
        cover.IsVisible = false;
        Stage.Spawn(Piece(0, leftEnd));
        var right = Stage.Spawn(Piece(rightStart, 1000));
        Draw().Dispose();
        using var steady = Draw();
        screen.Canvas.Clear(SKColors.Red);
        cover.Invalidate();
        using var onStale = Draw();
        Assert.Equal(steady.Bytes, onStale.Bytes);

        right.IsVisible = false;
        AssertClearedWhereLeft(900, 500);
    }

    /// <summary>More opaque pieces than are kept in mind, over a cover, leave the screen covered and drawn once a frame.</summary>
    [Fact]
    public void ManyPiecesOverACoverLeaveItDrawnOnceAFrame()
    {
        var draws = 0;
        Stage.Spawn(new Sketch((_, _) => draws++));
        for (var i = 0; i < 100; i++)
            Stage.Spawn(Piece(i * 10, i * 10 + 5));
        Draw().Dispose();
        draws = 0;
        Draw().Dispose();
        Draw().Dispose();
        Assert.Equal(2, draws);
    }

    // The count of covering children follows every way in which a child comes, goes or stops covering.
    [Fact]
    public void OnlyWhatACoveringChildHidesIsLeftUndrawn()
    {
        var drawn = 0;
        var (parent, other) = (Stage.Spawn(new SceneObject()), Stage.Spawn(new SceneObject()));
        parent.Add(new Sketch((_, _) => drawn++));
        var front = new Box(SKColors.Orange) { CoversSiblings = true };
        int DrawsOfTheBack()
        {
            drawn = 0;
            Draw().Dispose();
            return drawn;
        }

        parent.Add(front);
        Assert.Equal(0, DrawsOfTheBack());
        front.CoversSiblings = false;
        Assert.Equal(1, DrawsOfTheBack());
        front.CoversSiblings = true;
        Assert.Equal(0, DrawsOfTheBack());
        other.Add(front);
        Assert.Equal(1, DrawsOfTheBack());
        parent.Add(front);
        front.Destroy();
        Assert.Equal(1, DrawsOfTheBack());
    }

    static SceneObject Piece(int from, int to) => new Sketch((painter, area) =>
    {
        painter.Canvas.DrawRect(area, painter.Fill(SKColors.SeaGreen));
        painter.NoteOpaque(area);
    }).Inset(from, 0, 1000 - to, 0);

    /// <summary>
    /// The frame drawn after a change is the one drawn again over a screen of red: what was left, such as the point at
    /// (<paramref name="x"/>, <paramref name="y"/>), was cleared rather than left as the frame before had it.
    /// </summary>
    void AssertClearedWhereLeft(int x, int y)
    {
        using var drawn = Draw();
        screen.Canvas.Clear(SKColors.Red);
        cover.Invalidate();
        using var fresh = Draw();
        Assert.True(fresh.GetPixel(x, y).Red < 0x40);
        Assert.Equal(fresh.Bytes, drawn.Bytes);
    }

    SKBitmap Draw()
    {
        Host.Step();
        Host.Stage.Draw(screen.Canvas);
        using var image = screen.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
