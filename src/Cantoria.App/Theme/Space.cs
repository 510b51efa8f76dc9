namespace TolvSmph;

/// <summary>Gaps and sizes, in canvas units. In a 1280×720 window a browsing unit is half a pixel.</summary>
public static class Space
{
    public const float Tiny = 8, Small = 16, Medium = 28, Large = 44, Huge = 72;

    /// <summary>Between a page's content and the window's edge.</summary>
    public const float Margin = 40;

    /// <summary>The height of a button or a text field.</summary>
    public const float Control = 96;

    /// <summary>The widest that forms and prose get, and the widest that lists and grids get.</summary>
    public const float ReadingWidth = 1400, PageWidth = 1900;
}
