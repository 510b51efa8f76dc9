namespace Cantoria.Composer;

/// <summary>The bars in which a player plays.</summary>
[Flags]
enum Entrance
{
    /// <summary>The first verse, which is kept light.</summary>
    Light = 1,

    /// <summary>Everything but the first verse.</summary>
    Full = 2,

    Always = Light | Full,

    /// <summary>The first bar of a passage.</summary>
    Opening = 4,

    /// <summary>The last bar of a passage.</summary>
    Fill = 8,
}
