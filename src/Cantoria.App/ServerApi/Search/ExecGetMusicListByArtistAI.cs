namespace TolvSmph.ServerApi;

/// <summary>Asks for one artist's songs.</summary>
public sealed class ExecGetMusicListByArtistAI : ApiExecutor<PluginParloRequestDataGetMusicListByArtistAI, ArtistSongsAnswer>
{
    public void SetArtistCode(uint artistcode) =>
        requestData = (requestData ?? new(0, 0, 0, 0)) with { m_artistCode = artistcode };

    /// <summary>Takes what the searches take, so that one list can drive either; the keyword plays no part.</summary>
    public void SetRequestData(string keyword, uint pageNo, uint itemsPerPage, byte sortType) =>
        requestData = new(requestData?.m_artistCode ?? 0, sortType, itemsPerPage, pageNo);
}
