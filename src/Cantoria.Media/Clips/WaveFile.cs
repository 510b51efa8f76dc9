/*
 * Parse walks the RIFF chunks until sample data follows a usable format, and Save writes a 44-byte
 * header before the samples. Both convert through Pcm, so saving clips whatever lies beyond -1 to
 * 1.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Cantoria.Media;

/// <summary>Interleaved samples as a 16-bit WAV file holds them.</summary>
public sealed record WaveFile(float[] Samples, int Channels, int SampleRate = AudioFormat.SampleRate)
{
    const short IntegerFormat = 1;
    const short Bits = 16;

    /// <exception cref="InvalidDataException">It is not a 16-bit WAV file.</exception>
    public static WaveFile Parse(ReadOnlySpan<byte> file)
    {
        var (channels, rate) = (0, 0);
        var chunks = file.Length > 12 && file.StartsWith("RIFF"u8) ? file[12..] : [];
        while (chunks.Length >= 8)
        {
            // A stated length beyond the end of the file is cut to the bytes that are left.
            var body = chunks.Slice(8, (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(chunks[4..]), chunks.Length - 8));
            var words = MemoryMarshal.Cast<byte, short>(body);
            if (chunks.StartsWith("fmt "u8) && words is [IntegerFormat, var count, _, _, _, _, _, Bits, ..])
                (channels, rate) = (count, BinaryPrimitives.ReadInt32LittleEndian(body[4..]));
            // Data met before a usable format is passed over.
            if (chunks.StartsWith("data"u8) && channels > 0)
                return new WaveFile(Array.ConvertAll(words.ToArray(), Pcm.Decode), channels, rate);
            // Chunks start on even offsets: a 5-byte body moves on by 8 + 5 + 1 = 14, or to the
            // end where the padding is missing.
            chunks = chunks[Math.Min(8 + body.Length + body.Length % 2, chunks.Length)..];
        }
        throw new InvalidDataException("This is not a 16-bit WAV file.");
    }

    public void Save(string path)
    {
        var data = MemoryMarshal.AsBytes(Array.ConvertAll(Samples, Pcm.Encode).AsSpan());
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes of WAVE, 24 of format chunk, 8 of data header,
        // then the samples.
        file.Write(36 + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(IntegerFormat);
        file.Write((short)Channels);
        file.Write(SampleRate);
        file.Write(SampleRate * Channels * sizeof(short));
        file.Write((short)(Channels * sizeof(short)));
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
