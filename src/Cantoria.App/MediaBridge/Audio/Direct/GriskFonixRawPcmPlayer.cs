/*
 * Turns headerless sample data into a clip by the layout last given to SetRawPcmFormat. Decoding
 * happens within SetData or SetFile, so a layout set afterwards leaves the present clip unchanged.
 */
using System.Runtime.InteropServices;
using Cantoria.Media;

namespace Grisk;

/// <summary>The direct player for bare interleaved samples.</summary>
public sealed class GriskFonixRawPcmPlayer : GriskFonixPlayer
{
    (PcmFormat Format, int Channels, int Rate) layout = (PcmFormat.Sint16, AudioFormat.Channels, AudioFormat.SampleRate);

    public enum PcmFormat { Sint16, Float32 }

    /// <summary>Describes the data that is set next.</summary>
    public void SetRawPcmFormat(PcmFormat format, int channels, int samplingRate) => layout = (format, channels, samplingRate);

    /// <summary>
    /// The casts drop an incomplete last sample, so 7 bytes give three 16-bit values.
    /// </summary>
    protected override SoundClip Decode(byte[] data) => SoundClip.From(
        layout.Format == PcmFormat.Float32
            ? MemoryMarshal.Cast<byte, float>(data)
            : Array.ConvertAll(MemoryMarshal.Cast<byte, short>(data).ToArray(), Pcm.Decode),
        layout.Channels,
        layout.Rate);
}
