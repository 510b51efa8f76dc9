namespace TolvSmph;

/// <summary>A heading with an accent mark, above whatever is added to it.</summary>
public sealed class Section : Column
{
    public Section(string heading) : base(Space.Small) => Add(new Row(Space.Small)
    {
        Mark(),
        new Label(TextStyle.Heading, heading).Grow(),
    }.Padded(Space.Tiny));

    /// <summary>The accent mark alone, for a heading that is more than a line of text.</summary>
    public static Box Mark() => new Box(Brush.Vertical(Palette.Pink, Palette.Orange), Radii.Pill).Sized(10, 38);
}
