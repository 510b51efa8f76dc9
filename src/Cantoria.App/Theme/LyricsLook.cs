namespace TolvSmph;

/// <summary>The type of lyrics and of the title card. Sizes are relative: the whole is scaled to the picture it lies on.</summary>
public static class LyricsLook
{
    public const float Em = 100;

    static readonly SKColor Ink = 0xFF120F24;

    public static readonly TextStyle Waiting = new TextStyle(Em, SKColors.White, IsBold: true).Outlined(Ink, 11);

    /// <summary>For each voice of a duet. It is drawn over <see cref="Waiting"/>, whose outline it keeps.</summary>
    public static readonly TextStyle[] Sung =
    [
        Waiting.In(Brush.Vertical(0xFFFF4D8D, 0xFFFF9A3D)).Outlined(Ink, 0),
        Waiting.In(Brush.Vertical(0xFF3DDCFF, 0xFF6B8CFF)).Outlined(Ink, 0),
    ];

    public static readonly TextStyle Title = Waiting with { Size = 1.35f * Em };
    public static readonly TextStyle Artist = Waiting with { Size = 0.66f * Em, OutlineWidth = 7 };
    public static readonly TextStyle Credit = Waiting with { Size = 0.4f * Em, OutlineWidth = 5 };
    public static readonly Brush Rule = new(0xFFFF4D8D, 0xFFFF9A3D);
}
