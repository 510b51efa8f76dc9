using Cantoria.Scoring;

namespace Cantoria.Testing;

/// <summary>A 22-second tune with steps, leaps, repeated, short and long notes, on four pages with rests between.</summary>
public static class TestMelody
{
    public static Melody Tune { get; } = Of(
        [(60, 500), (62, 500), (64, 250), (65, 500), (67, 1200), (67, 250), (64, 900)],
        [(69, 500), (67, 250), (65, 500), (64, 250), (62, 1000), (72, 500), (71, 1200)],
        [(67, 500), (69, 500), (72, 250), (74, 250), (72, 500), (69, 1000), (65, 800)],
        [(64, 500), (65, 250), (67, 250), (59, 500), (62, 500), (64, 500), (60, 1500)]);

    /// <summary>Phrases of tied notes, from two seconds in, with a rest of 1.2 s between.</summary>
    public static Melody Of(params (int Midi, int Ms)[][] phrases)
    {
        var (notes, pages, now) = (new List<MelodyNote>(), new List<SongSpan>(), 2000);
        foreach (var phrase in phrases)
        {
            var start = now;
            foreach (var (midi, ms) in phrase)
                notes.Add(new(now, now += ms, midi));
            pages.Add(new(start, now));
            now += 1200;
        }
        return new([.. notes], [.. pages], [new(notes[0].StartMs, notes[^1].EndMs)], [pages[^1]], TitleEndMs: 1500);
    }
}
