namespace TolvSmph.ServerApi;

/// <summary>Asks for the recommended song lists and their banners.</summary>
public sealed class ExecGetRecommendedSongList()
    : ApiExecutor<PluginParloRequestDataGetRecommendedSongList, RecommendedSongList[]>(new())
{
    protected override RecommendedSongList[] Tidied(RecommendedSongList[] answer) => [.. answer.Select(list => list with { Info = list.Info with { m_bannerUrl = WebAddress.OrEmpty(list.Info.m_bannerUrl) } })];
}
