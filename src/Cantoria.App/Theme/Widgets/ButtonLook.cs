namespace TolvSmph;

/// <summary>The colours of a button.</summary>
public readonly record struct ButtonLook(Brush Fill, SKColor Ink)
{
    /// <summary>The one thing that a screen wants done.</summary>
    public static readonly ButtonLook Primary = new(Palette.Accent, Palette.Text);

    public static readonly ButtonLook Secondary = new(Palette.Raised, Palette.Text);
    public static readonly ButtonLook Quiet = new(default, Palette.Muted);
    public static readonly ButtonLook Contest = new(Palette.Contest, Palette.Ground);
    public static readonly ButtonLook Danger = new(Palette.Red.Faded(0.16f), Palette.Red);
}
