/*
 * Reads the streaming answer for request number n: an id for the whole song, and entries indexed
 * from 0 to GetNumContents minus 1.
 */
namespace TolvSmph.ServerApi;

/// <summary>The stream addresses of a song, one entry for each of its variants.</summary>
public sealed class GetMusicStreamingURL : ApiBinding<PluginParloRequestDataGetMusicStreamingURL, StreamingUrlAnswer>
{
    public static ulong GetKaraokeContentsId(short n) => Answer(n).KaraokeContentsId;

    public static uint GetNumContents(short n) => (uint)Answer(n).Contents.Length;

    public static PluginParloResponseDataGetMusicStreamingURLContents GetContents(short n, uint index)
    {
        var entry = Answer(n).Contents[index];
        // Both bitrate addresses are passed through WebAddress.OrEmpty in a copy, leaving the held
        // entry as it was.
        return entry with
        {
            m_highBitrateUrl = WebAddress.OrEmpty(entry.m_highBitrateUrl),
            m_lowBitrateUrl = WebAddress.OrEmpty(entry.m_lowBitrateUrl),
        };
    }
}
