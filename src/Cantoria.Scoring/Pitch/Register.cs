namespace Cantoria.Scoring;

/// <summary>
/// Where the voice has lately been. A voice and a chord behind it share a period far below the voice's own, so a candidate
/// down there needs more to speak for it.
/// </summary>
sealed class Register
{
    const float FreeSemitones = 8, RampSemitones = 6, FullDoubt = 0.17f;
    const float LeastClarity = 0.7f;

    // It rises faster than it sinks, since it is the accompaniment that pulls downwards.
    const float Rise = 0.02f, Sink = 0.004f;

    float midi;

    public float Doubt(PitchFrame candidate) =>
        FullDoubt * Math.Clamp((midi - FreeSemitones - candidate.Midi) / RampSemitones, 0, 1);

    public void Learn(PitchFrame frame)
    {
        if (frame.Clarity > LeastClarity)
            midi = midi == 0 ? frame.Midi : float.Lerp(midi, frame.Midi, frame.Midi > midi ? Rise : Sink);
    }
}
