/*
 * Reads the recommended lists from an answer that is a plain array; infoIndex picks a list and
 * songIndex a request number within it.
 */
namespace TolvSmph.ServerApi;

/// <summary>The recommended song lists and their banners.</summary>
public sealed class GetRecommendedSongList : ApiBinding<PluginParloRequestDataGetRecommendedSongList, RecommendedSongList[]>
{
    public static uint GetNumInfos(short n) => (uint)Answer(n).Length;

    public static PluginParloResponseDataGetRecommendedSongListInfo GetInfo(short n, uint infoIndex)
    {
        var info = Answer(n)[infoIndex].Info;
        // Changes a copy, so the banner address in the stored answer stays as it was.
        return info with { m_bannerUrl = WebAddress.OrEmpty(info.m_bannerUrl) };
    }

    public static string GetSongRequestNumber(short n, uint infoIndex, uint songIndex) =>
        Answer(n)[infoIndex].RequestNumbers[songIndex];
}
