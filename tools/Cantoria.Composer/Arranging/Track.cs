namespace Cantoria.Composer;

/// <summary>What one instrument plays.</summary>
/// <param name="Level">Its loudness in the mix while it plays, in dB beside the other tracks.</param>
/// <param name="Pan">From -64, left, to 63, right.</param>
sealed record Track(Instrument Instrument, int Level, int Pan, IReadOnlyList<Note> Notes)
{
    /// <summary>A centred track from the words "instrument level", and optionally a number of octaves to move by.</summary>
    public static Track Of(string[] words, IEnumerable<Note> notes)
    {
        var shift = words is [_, _, var octaves] ? 12 * int.Parse(octaves) : 0;
        return new(Enum.Parse<Instrument>(words[0]), int.Parse(words[1]), 0, [.. notes.Select(note => note.Moved(0, shift))]);
    }
}
