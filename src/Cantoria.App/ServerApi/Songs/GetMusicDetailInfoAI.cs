/*
 * Reads the answer for request number n: one base record, and contents entries indexed from 0 to
 * GetNumContents minus 1.
 */
namespace TolvSmph.ServerApi;

/// <summary>A song's detail, by its request number.</summary>
public sealed class GetMusicDetailInfoAI : ApiBinding<PluginParloRequestDataGetMusicDetailInfoAI, AiMusicDetailAnswer>
{
    public static PluginParloResponseDataGetMusicDetailInfoAIBase GetDetailBase(short n) => Answer(n).Base;

    public static uint GetNumContents(short n) => (uint)Answer(n).Contents.Length;

    public static PluginParloResponseDataGetMusicDetailInfoAIContents GetContents(short n, uint index)
    {
        var contents = Answer(n).Contents[index];
        // Only the returned copy has its path passed through WebAddress.OrEmpty.
        return contents with { m_thumbnailPath = WebAddress.OrEmpty(contents.m_thumbnailPath) };
    }
}
