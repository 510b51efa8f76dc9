using System.Text;

namespace TolvSmph.OnlineKaraoke;

/// <summary>Cuts texts by their size in UTF-8, never inside a character.</summary>
static class Utf8Text
{
    /// <summary>The most bytes from a position, up to <paramref name="count"/>, that are whole characters.</summary>
    public static int GetSubStringSize(ReadOnlySpan<byte> bytes, int startIndex, int count)
    {
        if (bytes.Length - startIndex <= count)
            return bytes.Length - startIndex;
        while (count > 0 && (bytes[startIndex + count] & 0xC0) == 0x80)
            count--;
        return count;
    }

    public static string Cut(string text, int maxBytes)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return Encoding.UTF8.GetString(bytes, 0, GetSubStringSize(bytes, 0, maxBytes));
    }

    public static List<string> Split(string text, int chunkBytes)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var chunks = new List<string>();
        for (var start = 0; start < bytes.Length;)
        {
            var size = GetSubStringSize(bytes, start, chunkBytes);
            chunks.Add(Encoding.UTF8.GetString(bytes, start, size));
            start += size;
        }
        return chunks;
    }
}
