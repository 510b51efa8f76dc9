namespace TolvSmph;

/// <summary>The reference resolutions.</summary>
public static class Canvases
{
    /// <summary>Pages and dialogs: 2560×1440 units in a wide window, 1080×1920 in a tall one.</summary>
    public static readonly Vector2 Browsing = new(1080, 1440);

    /// <summary>The karaoke, result and room views.</summary>
    public static readonly Vector2 Landscape = new(1920, 1080), Portrait = new(1080, 1920);
}
