namespace Cantoria.Scoring;

/// <summary>One frame of a take: the voice, and the key that the song was playing in. The default was never heard.</summary>
readonly record struct TakeFrame(PitchFrame Voice, short Key, short Heard = 1)
{
    public bool IsHeard => Heard != 0;

    public bool IsVoiced => Voice.IsVoiced;

    /// <summary>How far the voice lies above a note of the melody, in cents, in whichever octave is nearest.</summary>
    public float CentsFrom(float midi) => 100 * MathF.IEEERemainder(Voice.Midi - Key - midi, 12);

    /// <summary>The frame nearest to a time.</summary>
    public static int IndexAt(double ms) => (int)Math.Floor(ms / PitchFrame.Ms + 0.5);
}
