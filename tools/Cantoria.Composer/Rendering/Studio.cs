using MeltySynth;

namespace Cantoria.Composer;

/// <summary>Plays each track alone and mixes them by measured loudness, so that a balance holds with any SoundFont.</summary>
sealed class Studio(SoundFont soundFont)
{
    const int ControlChange = 0xB0, ProgramChange = 0xC0, PanControl = 10, ReverbControl = 91, DrumChannel = 9;
    const double RingSeconds = 2.5;

    /// <param name="length">Where the music ends, in ticks; the sound rings on a little.</param>
    public Sound Record(IEnumerable<Track> tracks, int tempo, int length, int reverb) => tracks
        .Where(track => track.Notes.Count > 0)
        .Select(track => Record(track, Sound.Rate * 60.0 / tempo / Note.TicksPerBeat, length, reverb).AtLoudness(track.Level))
        .Aggregate((mix, next) => mix.Plus(next));

    Sound Record(Track track, double framesPerTick, int length, int reverb)
    {
        var synthesizer = new Synthesizer(soundFont, Sound.Rate);
        var isDrum = track.Instrument > Instrument.Drums;
        var isLow = track.Instrument is Instrument.Kick or Instrument.UprightBass or Instrument.ElectricBass or Instrument.Tuba;
        var channel = isDrum ? DrumChannel : 0;
        synthesizer.ProcessMidiMessage(channel, ProgramChange, isDrum ? 0 : (int)track.Instrument, 0);
        synthesizer.ProcessMidiMessage(channel, ControlChange, PanControl, 64 + track.Pan);
        synthesizer.ProcessMidiMessage(channel, ControlChange, ReverbControl, isLow ? reverb / 6 : reverb);

        // Velocity 0 ends a note, and sorts before a note that starts on the same tick. Drums ring out by themselves.
        var starts = track.Notes.Select(note => (Tick: note.Start, note.Velocity, note.Pitch));
        var ends = track.Notes.Where(_ => !isDrum).Select(note => (Tick: note.End, Velocity: 0, note.Pitch));

        var samples = new float[2 * (int)(length * framesPerTick + RingSeconds * Sound.Rate)];
        var written = 0;
        foreach (var (tick, velocity, pitch) in starts.Concat(ends).Order())
        {
            var due = 2 * (int)Math.Max(0, tick * framesPerTick - AttackOf(track.Instrument) * Sound.Rate);
            synthesizer.RenderInterleaved(samples.AsSpan(written..due));
            synthesizer.NoteOn(channel, isDrum ? track.Instrument - Instrument.Drums : pitch, velocity);
            written = due;
        }
        synthesizer.RenderInterleaved(samples.AsSpan(written));
        return new(samples);
    }

    /// <summary>The seconds an instrument takes to speak. It starts that much early, to be heard on the beat.</summary>
    static double AttackOf(Instrument instrument) => instrument switch
    {
        Instrument.Flute or Instrument.Shakuhachi or Instrument.Strings or Instrument.WarmPad or Instrument.Choir => 0.045,
        Instrument.Clarinet or Instrument.Oboe or Instrument.Horn or Instrument.Cello or Instrument.Voice => 0.02,
        _ => 0,
    };
}
