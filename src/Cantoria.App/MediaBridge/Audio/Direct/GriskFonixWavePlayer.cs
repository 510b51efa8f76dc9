using Cantoria.Media;

namespace Grisk;

/// <summary>The direct player for WAV files.</summary>
public sealed class GriskFonixWavePlayer : GriskFonixPlayer
{
    protected override SoundClip Decode(byte[] data) => SoundClip.From(WaveFile.Parse(data));
}
