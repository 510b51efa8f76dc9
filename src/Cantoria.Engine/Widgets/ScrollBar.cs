/*
 * Mirrors a ScrollView's position as a thumb and writes drags back to it, keeping no position of
 * its own.
 */
namespace Cantoria.Engine;

/// <summary>The draggable thumb of a vertical scroll view.</summary>
public sealed class ScrollBar(ScrollView view, SKColor color) : Control
{
    const float ShortestThumb = 80, ThumbWidth = 10;

    /// <summary>
    /// With a height and view of 400, content of 1600 gives 100; content of 8000 would give 20 and
    /// is raised to 80.
    /// </summary>
    float ThumbLength => Math.Min(Height, Math.Max(ShortestThumb, Height * view.ViewLength / view.ContentLength));

    protected override bool TakesDrag(bool isHorizontal) => view.MaxOffset > 0;

    /// <summary>
    /// Centres the thumb on the pointer; the view clamps positions beyond either end.
    /// </summary>
    protected override void OnDrag(SKPoint point, SKPoint move) =>
        view.NormalizedPosition = 1 - (point.Y - ThumbLength / 2) / Math.Max(1, Height - ThumbLength);

    protected override void Draw(Painter painter)
    {
        if (view.MaxOffset <= 0)
            return;
        var top = (Height - ThumbLength) * (1 - view.NormalizedPosition);
        painter.DrawRoundRect(SKRect.Create((Width - ThumbWidth) / 2, top, ThumbWidth, ThumbLength), ThumbWidth, color);
    }
}
