using Cantoria.Media;

namespace Grisk;

/// <summary>The direct player for the formats that cues come in: Ogg Vorbis and WAV.</summary>
public sealed class GriskFonixStandardPlayer : GriskFonixPlayer
{
    protected override SoundClip Decode(byte[] data) => SoundClip.Load(data);
}
