using Cantoria.Contracts;

namespace Cantoria.Media;

/// <summary>Decides when the title card shows, and on which of the two rows and for how long each line of lyrics does.</summary>
public sealed class CaptionSchedule
{
    /// <summary>A rest at least this long clears the screen, and the line after it is counted in.</summary>
    public const int InterludeMs = 5000;

    /// <summary>The count-in is this many beats of <see cref="CountMs"/> each.</summary>
    public const int Counts = 4, CountMs = 700;

    const int LeadMs = Counts * CountMs + 700, HoldMs = 1000, SwapMs = 250;
    const int ShortestTitleMs = 3000, LongestTitleMs = 5500;

    /// <param name="Row">0 for the upper row, 1 for the lower.</param>
    public sealed record Cue(CaptionLine Line, int Row, int ShowMs, int HideMs, bool CountsIn);

    public CaptionSchedule(Captions captions)
    {
        Cues = [.. Verses(captions.Lines).SelectMany(Arrange)];
        TitleEndMs = Math.Clamp(Cues is [var first, ..] ? first.ShowMs : LongestTitleMs, ShortestTitleMs, LongestTitleMs);
    }

    public IReadOnlyList<Cue> Cues { get; }
    public int TitleEndMs { get; }

    static IEnumerable<List<CaptionLine>> Verses(IReadOnlyList<CaptionLine> lines)
    {
        List<CaptionLine> verse = [];
        var sungUntil = 0;
        foreach (var line in lines)
        {
            if (verse.Count > 0 && line.StartMs - sungUntil >= InterludeMs)
            {
                yield return verse;
                verse = [];
            }
            verse.Add(line);
            sungUntil = Math.Max(sungUntil, line.EndMs);
        }
        if (verse.Count > 0)
            yield return verse;
    }

    /// <summary>The rows take turns: as soon as a line has been sung, the line after next takes its place.</summary>
    static IEnumerable<Cue> Arrange(List<CaptionLine> verse)
    {
        var (start, end) = (verse[0].StartMs - LeadMs, verse.Max(line => line.EndMs) + HoldMs);
        return verse.Select((line, i) => new Cue(
            line,
            Row: verse.Count == 1 ? 1 : i % 2,
            ShowMs: i < 2 ? start : Swap(verse[i - 2], line),
            HideMs: i + 2 < verse.Count ? Swap(line, verse[i + 2]) : end,
            CountsIn: i == 0));

        static int Swap(CaptionLine leaving, CaptionLine coming) => Math.Min(leaving.EndMs + SwapMs, coming.StartMs - SwapMs);
    }
}
