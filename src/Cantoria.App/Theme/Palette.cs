namespace TolvSmph;

/// <summary>The colours of a dark stage.</summary>
public static class Palette
{
    public static readonly SKColor Ground = 0xFF120F24, Bar = 0xFF18142F, Card = 0xFF1F1B3A;
    public static readonly SKColor Raised = 0xFF2D2852, Line = 0xFF3A3466;
    public static readonly SKColor Text = SKColors.White, Muted = 0xFFA9A4C7;
    public static readonly SKColor Pink = 0xFFFF4D8D, Orange = 0xFFFF9A3D, Violet = 0xFF8B6CFF;
    public static readonly SKColor Green = 0xFF4DE0A0, Red = 0xFFFF6B6B;

    /// <summary>The faint rim of a card.</summary>
    public static readonly SKColor Edge = 0xFF2A2549;

    /// <summary>The singer's own pitch.</summary>
    public static readonly SKColor Cyan = 0xFF3DDCFF;

    /// <summary>Contests.</summary>
    public static readonly SKColor Gold = 0xFFFFD24D;

    /// <summary>Over a page, behind a dialog or sheet.</summary>
    public static readonly SKColor Scrim = 0xB8070512;

    /// <summary>Panels that lie on a movie.</summary>
    public static readonly SKColor Glass = 0xCC120F24;

    public static readonly Brush Accent = new(Pink, Orange), Contest = new(Gold, Orange);
}
