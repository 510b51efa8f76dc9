namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetRecommendedSongList"/>.</summary>
public sealed class ExecGetRecommendedSongList()
    : ApiExecutor<PluginParloRequestDataGetRecommendedSongList, RecommendedSongList[]>(new());
