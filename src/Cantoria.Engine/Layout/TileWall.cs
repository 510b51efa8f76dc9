namespace Cantoria.Engine;

/// <summary>Shares its area among equal tiles, in the rows that bring them nearest to a square. A short row is centred.</summary>
public sealed class TileWall(float spacing) : SceneObject
{
    protected override void ArrangeChildren(SKRect area)
    {
        var tiles = Children.Where(child => child.TakesRoom).ToList();
        if (tiles.Count == 0)
            return;
        var columns = Enumerable.Range(1, tiles.Count).Select(Across)
            .MinBy(count => MathF.Abs(MathF.Log(Pitch(count).X / Pitch(count).Y)));
        var pitch = Pitch(columns);
        foreach (var (line, row) in tiles.Chunk(columns).Index())
        {
            var (left, top) = (area.Left + (columns - row.Length) * pitch.X / 2, area.Top + line * pitch.Y);
            foreach (var (index, tile) in row.Index())
                tile.Place(SKRect.Create(left + index * pitch.X, top, pitch.X - spacing, pitch.Y - spacing));
        }

        // The columns that so many rows need, and likewise the rows for so many columns.
        int Across(int lines) => (tiles.Count + lines - 1) / lines;

        Vector2 Pitch(int count) => new((area.Width + spacing) / count, (area.Height + spacing) / Across(count));
    }
}
