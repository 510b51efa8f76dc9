namespace Cantoria.Engine;

/// <summary>
/// The rectangles of a screen that have been painted with opaque pixels, in whole pixels: what of the next frame need not
/// be cleared, if that frame paints them over again. Nothing here allocates once it is made: pieces beyond those that it
/// holds are let go, which leaves them to be cleared, as are all after one that covers the whole screen.
/// </summary>
sealed class OpaqueCover(int capacity)
{
    readonly SKRectI[] pieces = new SKRectI[capacity];
    readonly int[] edges = new int[2 * capacity + 2];
    readonly (int Left, int Right)[] runs = new (int, int)[capacity];
    int count;
    bool isWhole;

    public void Clear() => (count, isWhole) = (0, false);

    /// <summary>Adds what of <paramref name="piece"/> lies on <paramref name="screen"/>.</summary>
    public void Add(SKRectI piece, SKRectI screen)
    {
        piece = SKRectI.Intersect(piece, screen);
        if (piece.IsEmpty || isWhole)
            return;
        if (piece == screen)
        {
            (pieces[0], count, isWhole) = (piece, 1, true);
            return;
        }

        // The rows of a gradient come one under another, each a piece of its own, which make one rectangle together.
        if (count > 0 && pieces[count - 1] is var last && last.Left == piece.Left && last.Right == piece.Right
            && last.Bottom == piece.Top)
        {
            pieces[count - 1] = last with { Bottom = piece.Bottom };
            return;
        }
        if (count < pieces.Length)
            pieces[count++] = piece;
    }

    public void CopyFrom(OpaqueCover other)
    {
        other.pieces.AsSpan(0, other.count).CopyTo(pieces);
        (count, isWhole) = (other.count, other.isWhole);
    }

    /// <summary>Whether every pixel of <paramref name="area"/> lies in a piece.</summary>
    public bool Covers(SKRectI area)
    {
        if (area.IsEmpty)
            return true;
        var bands = Bands(area);
        if (bands.IsEmpty || bands[0] > area.Top || bands[^1] < area.Bottom)
            return false;
        for (var i = 0; i + 1 < bands.Length; i++)
        {
            if (bands[i] < bands[i + 1] && !CoversRun(Runs(bands[i], bands[i + 1]), area.Left, area.Right, null))
                return false;
        }
        return true;
    }

    /// <summary>Whether every pixel that <paramref name="other"/> holds lies in a piece of this one.</summary>
    public bool Covers(OpaqueCover other)
    {
        for (var i = 0; i < other.count; i++)
        {
            if (!Covers(other.pieces[i]))
                return false;
        }
        return true;
    }

    /// <summary>Clears to <paramref name="color"/> every pixel of <paramref name="screen"/> that no piece holds.</summary>
    public void ClearOutside(SKCanvas canvas, SKRectI screen, SKColor color)
    {
        if (count == 0)
        {
            canvas.Clear(color);
            return;
        }
        edges[0] = screen.Top;
        edges[1] = screen.Bottom;
        var bands = Bands(screen, first: 2);
        for (var i = 0; i + 1 < bands.Length; i++)
        {
            if (bands[i] < bands[i + 1])
                CoversRun(Runs(bands[i], bands[i + 1]), screen.Left, screen.Right, (canvas, bands[i], bands[i + 1], color));
        }
    }

    /// <summary>The tops and bottoms of the pieces inside <paramref name="area"/>'s rows, in order.</summary>
    Span<int> Bands(SKRectI area, int first = 0)
    {
        var length = first;
        for (var i = 0; i < count; i++)
        {
            edges[length++] = Math.Clamp(pieces[i].Top, area.Top, area.Bottom);
            edges[length++] = Math.Clamp(pieces[i].Bottom, area.Top, area.Bottom);
        }
        var bands = edges.AsSpan(0, length);
        bands.Sort();
        return bands;
    }

    /// <summary>The columns that the pieces hold in every row of a band, from the left.</summary>
    Span<(int Left, int Right)> Runs(int top, int bottom)
    {
        var found = 0;
        for (var i = 0; i < count; i++)
        {
            if (pieces[i].Top <= top && pieces[i].Bottom >= bottom)
                runs[found++] = (pieces[i].Left, pieces[i].Right);
        }
        var band = runs.AsSpan(0, found);
        band.Sort();
        return band;
    }

    /// <summary>Whether the runs hold every column between the ends; the gaps are cleared where a canvas is given.</summary>
    static bool CoversRun(Span<(int Left, int Right)> runs, int from, int to,
        (SKCanvas Canvas, int Top, int Bottom, SKColor Color)? clearing)
    {
        var (reached, isCovered) = (from, true);
        foreach (var (left, right) in runs)
        {
            if (left >= to)
                break;
            if (left > reached)
            {
                isCovered = false;
                ClearGap(reached, Math.Min(left, to));
            }
            reached = Math.Max(reached, right);
        }
        if (reached < to)
        {
            isCovered = false;
            ClearGap(reached, to);
        }
        return isCovered;

        void ClearGap(int left, int right)
        {
            if (clearing is not var (canvas, top, bottom, color) || left >= right)
                return;
            canvas.Save();
            canvas.ClipRect(new SKRect(left, top, right, bottom));
            canvas.Clear(color);
            canvas.Restore();
        }
    }
}
