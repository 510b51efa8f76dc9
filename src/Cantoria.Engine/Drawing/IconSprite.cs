/*
 * Draws Material icons as vector shapes in any colour and size. Of hands out one shared sprite for
 * each kind, whose outline is parsed when it is first drawn.
 */
using System.Collections.Concurrent;
using Material.Icons;

namespace Cantoria.Engine;

/// <summary>A white icon, which takes the colour of its image.</summary>
public sealed class IconSprite : Sprite
{
    const float GridSize = 24;

    static readonly ConcurrentDictionary<MaterialIconKind, IconSprite> known = new();

    readonly Lazy<SKPath> outline;

    IconSprite(MaterialIconKind kind)
    {
        Kind = kind;
        outline = new Lazy<SKPath>(() => SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(kind)));
    }

    public MaterialIconKind Kind { get; }

    public override Vector2 Size => new(GridSize * 2);

    /// <summary>
    /// Two threads may each build a sprite at once, but only one is kept and returned to both.
    /// </summary>
    public static IconSprite Of(MaterialIconKind kind) => known.GetOrAdd(kind, static kind => new IconSprite(kind));

    public override void Draw(Painter painter, SKRect area, SKColor tint)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        // The outline lies on a 24-unit grid, so an area 48 wide scales it by 2.
        canvas.Scale(area.Width / GridSize, area.Height / GridSize);
        canvas.DrawPath(outline.Value, painter.Fill(tint));
        canvas.Restore();
    }
}
