/*
 * Turns one line of a band's "players" entry into a Player, and a Player with an Arrangement into
 * a Track. Accompany picks the bars that call for the player, has Play step through the pattern in
 * each, and adds the closing chord from PlayEnding. Both get their pitches from PitchesOf, which
 * reads a pattern character against the chord of the moment.
 */
namespace Cantoria.Composer;

/// <summary>A member of a band, who follows the chords with a repeating pattern.</summary>
sealed record Player(Entrance Entrance, Instrument Instrument, int Level, int Pan, int Lowest, string[] Pattern)
{
    public static Player Parse(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Words from the sixth on are joined before the split, so spaces in a pattern are only for
        // the eye and "|" alone parts its bars.
        return new(Enum.Parse<Entrance>(words[0], ignoreCase: true), Enum.Parse<Instrument>(words[1]), int.Parse(words[2]),
            int.Parse(words[3]), words[4] == "." ? 0 : Pitches.Parse(words[4]), string.Concat(words[5..]).Split('|'));
    }

    public Track Accompany(Arrangement piece)
    {
        // One shared flag is enough: an Always player matches both light and full bars, an Opening
        // player just the first bar of a passage.
        var bars = piece.Bars.Where(bar => (bar.Calls & Entrance) != 0);
        var notes = bars.SelectMany(bar => Play(bar, piece)).Concat(PlayEnding(piece));

        // No two strokes of a real player are alike; the seed keeps a rendering repeatable.
        var touch = new Random((int)Instrument);
        // The upper bound is exclusive, so a velocity of 88 lands between 83 and 93.
        return new(Instrument, Level, Pan, [.. notes.Select(note => note with { Velocity = note.Velocity + touch.Next(-5, 6) })]);
    }

    IEnumerable<Note> Play(Bar bar, Arrangement piece)
    {
        // Counts bars from the start of the piece, not of the passage, so a two-bar pattern may
        // enter on its second bar.
        var steps = Pattern[bar.Start / bar.Length % Pattern.Length];
        if (bar.Length % steps.Length != 0)
            throw new ScoreException($"the pattern {steps} does not fit the bar");

        var stepLength = bar.Length / steps.Length;
        foreach (var (index, step) in steps.Index().Where(step => step.Item is not ('.' or '-')))
        {
            var start = bar.Start + index * stepLength;
            // With 16 steps in a bar of 96 ticks, "X--" holds for 3 steps of 6 ticks, 18 in all.
            var held = 1 + steps.Skip(index + 1).TakeWhile(next => next == '-').Count();
            var isBroken = char.IsDigit(step);
            var spans = piece.ChordsBetween(start, isBroken ? bar.End : start + held * stepLength);
            var velocity = step == 'o' ? 56 : index == 0 ? 88 : start % Note.TicksPerBeat == 0 ? 80 : 70;

            // A broken chord rings until the harmony changes; a held one follows the change.
            foreach (var (chord, end) in isBroken ? spans.Take(1) : spans)
                foreach (var pitch in PitchesOf(step, chord))
                    yield return new(chord.Start, end - chord.Start, pitch, velocity);
        }
    }

    IEnumerable<Note> PlayEnding(Arrangement piece)
    {
        var (chord, steps) = (piece.Chords[^1], string.Concat(Pattern));
        var rolled = steps.Any(char.IsDigit);
        // Digits are rolled upwards once each: "1323" becomes "123", with starts 3 ticks apart and
        // one common end.
        var last = Instrument switch
        {
            _ when Entrance is Entrance.Light or Entrance.Fill => "",
            > Instrument.Drums => Entrance == Entrance.Opening || Instrument == Instrument.Kick ? "x" : "",
            _ when rolled => string.Concat(steps.Where(char.IsDigit).Distinct().Order()),
            _ => steps.Contains('X') ? "X" : "R",
        };
        return last.SelectMany((step, index) => PitchesOf(step, chord).Select(pitch =>
            new Note(chord.Start + 3 * index, piece.Length - chord.Start - 3 * index, pitch, 78)));
    }

    int[] PitchesOf(char step, Chord chord)
    {
        var voicing = chord.Voicing(Lowest);
        // Digits climb past the voicing by octaves: with three notes, '5' is the second note plus
        // 12.
        return step switch
        {
            'x' or 'o' => [Lowest],
            'X' => voicing,
            'R' => [Pitches.Above(Lowest, chord.Bass)],
            'T' => [Pitches.Above(Lowest, chord.Root + chord.Intervals[1])],
            'F' => [Pitches.Above(Lowest, chord.Root + chord.Intervals[2])],
            >= '1' and <= '9' => [voicing[(step - '1') % voicing.Length] + (step - '1') / voicing.Length * 12],
            _ => throw new ScoreException($"{step} is no step of a pattern"),
        };
    }
}
