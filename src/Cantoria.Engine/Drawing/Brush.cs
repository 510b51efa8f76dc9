namespace Cantoria.Engine;

/// <summary>A colour, or a gradient across whatever it fills. The default paints nothing.</summary>
public readonly record struct Brush(SKColor From, SKColor To, bool IsVertical = false)
{
    public bool IsSolid => From == To;

    public bool IsClear => From.Alpha == 0 && To.Alpha == 0;

    public static implicit operator Brush(SKColor color) => new(color, color);

    /// <summary>From the top down.</summary>
    public static Brush Vertical(SKColor top, SKColor bottom) => new(top, bottom, IsVertical: true);
}
