using System.Text.Json.Serialization;

namespace Cantoria.Contracts;

/// <summary>One row of lyrics, of at least one syllable.</summary>
/// <param name="Voice">0, or 1 for the second singer of a duet.</param>
public sealed record CaptionLine(IReadOnlyList<CaptionSyllable> Syllables, int Voice = 0)
{
    [JsonIgnore] public int StartMs => Syllables[0].StartMs;
    [JsonIgnore] public int EndMs => Syllables[^1].EndMs;
    [JsonIgnore] public string Text => string.Concat(Syllables.Select(syllable => syllable.Text));
}
