/*
 * Measuring and arranging share one walk over the rows, so the height asked for matches the cells
 * placed at that width.
 */
namespace Cantoria.Engine;

/// <summary>As many equal columns as fit, each at least <paramref name="cellWidth"/> wide.</summary>
public class Grid(float cellWidth, float spacing = 0) : SceneObject
{
    public int MaxColumns { get; set => ChangeLayout(ref field, value); } = int.MaxValue;

    protected override Vector2 MeasureContent(float width)
    {
        if (!float.IsFinite(width))
            width = cellWidth;
        return new Vector2(width, Walk(new SKRect(0, 0, width, 0), places: false));
    }

    protected override void ArrangeChildren(SKRect area) => Walk(area, places: true);

    float Walk(SKRect area, bool places)
    {
        // Spacing is added because the last column has no gap after it: 350 wide, cells of 100 and
        // spacing 10 give 360 / 110, so 3 columns of 110.
        var columns = Math.Clamp((int)((area.Width + spacing) / (cellWidth + spacing)), 1, MaxColumns);
        var width = (area.Width + spacing) / columns - spacing;
        var top = area.Top;
        foreach (var row in Children.Where(child => child.TakesRoom).Chunk(columns))
        {
            var height = row.Max(cell => cell.Measure(width).Y);
            for (var i = 0; places && i < row.Length; i++)
                row[i].Place(SKRect.Create(area.Left + i * (width + spacing), top, width, height));
            top += height + spacing;
        }
        // Takes off the gap after the last row; with no children that leaves -spacing, hence the
        // floor.
        return Math.Max(0, top - spacing - area.Top);
    }
}
