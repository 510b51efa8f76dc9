/*
 * Reads music in one pass from the constructor, which opens a phrase for each line and hands every
 * token to Read. Length is the running position: notes and chords start at it, and ReadNote alone
 * moves it. Bar position, slur and tie carry over from token to token, and across lines too.
 */
using System.Text.RegularExpressions;

namespace Cantoria.Composer;

/// <summary>Lines of music, read into notes and chords. A bar of the wrong length is refused.</summary>
sealed partial class Tune
{
    readonly int barLength;
    int barStart;
    /// <summary>
    /// slurBegun follows inSlur one note late, so in "(C D E)" C keeps its own syllable and D and E
    /// count as slurred.
    /// </summary>
    bool inSlur, slurBegun, tied;

    public Tune(IEnumerable<string> lines, int barLength)
    {
        this.barLength = barLength;
        foreach (var line in lines)
        {
            Phrases.Add([]);
            foreach (Match token in Token().Matches(line))
                Read(token);
        }
    }

    /// <summary>The notes of each line.</summary>
    public List<List<Note>> Phrases { get; } = [];

    public List<Chord> Chords { get; } = [];

    public int Length { get; private set; }

    public IEnumerable<Note> Notes => Phrases.SelectMany(phrase => phrase);

    void Read(Match token)
    {
        switch (token.Value)
        {
            case "|" when Length - barStart != barLength:
                throw new ScoreException($"bar {barStart / barLength + 1} has {Length - barStart} ticks, not {barLength}");
            case "|":
                barStart = Length;
                break;
            case "(" or ")":
                (inSlur, slurBegun) = (token.Value == "(", false);
                break;
            case "-":
                tied = true;
                break;
            case ['[', .. var symbol, ']']:
                Chords.Add(Chord.Parse(symbol, Length));
                break;
            // The group matches even without digits, so its success marks a note or rest.
            case var _ when token.Groups["times"].Success:
                ReadNote(token.Groups);
                break;
            default:
                throw new ScoreException($"cannot read \"{token.Value}\" in bar {barStart / barLength + 1}");
        }
    }

    void ReadNote(GroupCollection parts)
    {
        // From 24 ticks, "C3/2" gives 36, "C/" 12 and "C/." 18.
        var length = Note.TicksPerBeat * (parts["times"].Value is "" ? 1 : int.Parse(parts["times"].Value));
        if (parts["by"].Success)
            length /= parts["by"].Value is "" ? 2 : int.Parse(parts["by"].Value);
        if (parts["dot"].Success)
            length += length / 2;

        var phrase = Phrases[^1];
        // A tied note only lengthens the one before it, which must be in the same phrase; its own
        // pitch is not read.
        if (tied)
            phrase[^1] = phrase[^1] with { Length = phrase[^1].Length + length };
        else
            phrase.AddRange(parts["pitch"].Captures.Select(name =>
                new Note(Length, length, Pitches.Parse(name.Value)) { IsSlurred = slurBegun }));
        (tied, slurBegun) = (false, inSlur);
        // A rest has no pitch captures, so it adds time but no note, and a chord in braces moves
        // time once.
        Length += length;
    }

    const string Pitch = $"(?<pitch>{Pitches.Syntax})";

    /// <summary>
    /// The final \S catches whatever the other forms leave, so that Read can refuse it; spaces
    /// match nothing and are skipped.
    /// </summary>
    [GeneratedRegex($$"""\[.*?\]|(z|{{Pitch}}|\{{{Pitch}}+\})(?<times>\d*)(/(?<by>\d*))?(?<dot>\.)?|\S""")]
    private static partial Regex Token();
}
