namespace Cantoria.Composer;

/// <summary>Reads note names: C is middle C, c the octave above; ' and , move by octaves, ^ and _ by semitones.</summary>
static class Pitches
{
    public const string Syntax = "[_^]?[A-Ga-g][,']*";

    public static int Parse(string name) => 60 + name.Sum(sign => sign switch
    {
        '^' => 1,
        '_' => -1,
        '\'' => 12,
        ',' => -12,
        _ => ClassOf(char.ToUpperInvariant(sign)) + (char.IsLower(sign) ? 12 : 0),
    });

    public static int ClassOf(char letter) =>
        "C D EF G A B".IndexOf(letter) is >= 0 and var step ? step : throw new ScoreException($"{letter} is no note");

    /// <summary>Moves a pitch by octaves into the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Above(int lowest, int pitch) => lowest + ((pitch - lowest) % 12 + 12) % 12;
}
