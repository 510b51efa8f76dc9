namespace TolvSmph;

/// <summary>
/// The type of lyrics and of the title card. Sizes are relative: the whole is scaled to the picture it lies on.
/// </summary>
public static class LyricsLook
{
    public const float Em = 100;

    public static readonly TextStyle Waiting = new TextStyle(Em, Palette.Text, IsBold: true).Outlined(Palette.Ground, 11);

    /// <summary>For each voice of a duet. It is drawn over <see cref="Waiting"/>, whose outline it keeps.</summary>
    public static readonly TextStyle[] Sung =
    [
        Waiting.In(Brush.Vertical(Palette.Pink, Palette.Orange)) with { OutlineWidth = 0 },
        Waiting.In(Brush.Vertical(Palette.Green, Palette.Cyan)) with { OutlineWidth = 0 },
    ];

    public static readonly TextStyle Title = Waiting with { Size = 1.35f * Em };
    public static readonly TextStyle Artist = Waiting with { Size = 0.66f * Em, OutlineWidth = 7 };
    public static readonly TextStyle Credit = Waiting with { Size = 0.4f * Em, OutlineWidth = 5 };
    public static readonly Brush Rule = Palette.Accent;
}
