namespace Cantoria.Engine;

// The parent gives each child a slot: its whole padded rectangle, or a cell of a row, column or grid.
// The child's anchors then place it in that slot. A new object fills its slot. The y axis points up.
public partial class SceneObject
{
    Vector2 sizeDelta;

    /// <summary>Raised after the layout of a frame in which <see cref="Size"/> changed.</summary>
    public event Action? Resized;

    public Vector2 AnchorMin { get; set => ChangeLayout(ref field, value); }

    public Vector2 AnchorMax { get; set => ChangeLayout(ref field, value); } = Vector2.One;

    /// <summary>The point that <see cref="Position"/> places, and about which the object turns and scales.</summary>
    public Vector2 Pivot { get; set => ChangeLayout(ref field, value); } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors. Changing it costs no layout.</summary>
    public Vector2 Position { get; set => ChangePlace(ref field, value); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>The size beyond the distance between the anchors; with both anchors on one point, simply the size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The width as laid out. Setting it sets that half of <see cref="SizeDelta"/>.</summary>
    public float Width
    {
        get => Size.X;
        set
        {
            FitsWidth = false;
            ChangeLayout(ref sizeDelta.X, value);
        }
    }

    /// <summary>The height as laid out. Setting it sets that half of <see cref="SizeDelta"/>.</summary>
    public float Height
    {
        get => Size.Y;
        set
        {
            FitsHeight = false;
            ChangeLayout(ref sizeDelta.Y, value);
        }
    }

    /// <summary>As wide as its content, but no wider than its slot, instead of what anchors and size say.</summary>
    public bool FitsWidth { get; set => ChangeLayout(ref field, value); }

    public bool FitsHeight { get; set => ChangeLayout(ref field, value); }

    public Vector2 MinSize { get; set => ChangeLayout(ref field, value); }

    public Vector2 MaxSize { get; set => ChangeLayout(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>Width over height. The object becomes the largest rectangle of that shape that fits; 0 leaves it free.</summary>
    public float AspectRatio { get; set => ChangeLayout(ref field, value); }

    /// <summary>Kept clear around the children.</summary>
    public Insets Padding { get; set => ChangeLayout(ref field, value); }

    /// <summary>Its share of the room that a row or column has left over. With 0 it takes its own size.</summary>
    public float Weight { get; set => ChangeLayout(ref field, value); }

    /// <summary>Outside the parent's flow and padding, and no part of its content: a background or a badge.</summary>
    public bool IsFloating { get; set => ChangeLayout(ref field, value); }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => ChangePlace(ref field, value); }

    public Vector2 Scale { get; set => ChangePlace(ref field, value); } = Vector2.One;

    /// <summary>The size as laid out, always up to date.</summary>
    public Vector2 Size
    {
        get
        {
            Parent?.EnsureArranged();
            return size;
        }
    }

    /// <summary>The rectangle in the object's own drawing space: origin top left, y down.</summary>
    public SKRect Bounds => new(0, 0, Width, Height);

    /// <summary>The box around the object in screen pixels, y down.</summary>
    public SKRect ScreenBounds => ToScreen.MapRect(Bounds);

    /// <summary>From this object's drawing space to screen pixels.</summary>
    public SKMatrix ToScreen
    {
        get
        {
            Parent?.EnsureArranged();
            return Parent is null ? ToParent : Parent.ToScreen.PreConcat(ToParent);
        }
    }

    SKMatrix ToParent
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(-Rotation));
            var scale = Scale * UnitScale;
            var (a, b, c, d) = (cos * scale.X, -sin * scale.Y, sin * scale.X, cos * scale.Y);
            var (x, y) = (Pivot.X * size.X, (1 - Pivot.Y) * size.Y);
            return new SKMatrix(a, b, anchorPoint.X + X - a * x - b * y, c, d, anchorPoint.Y - Y - c * x - d * y, 0, 0, 1);
        }
    }

    /// <summary>A screen pixel in this object's drawing space.</summary>
    public SKPoint FromScreen(Vector2 pixel) => ToScreen.Invert().MapPoint(pixel.X, pixel.Y);
}
