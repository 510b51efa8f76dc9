namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetArtistLeaf"/>.</summary>
public sealed class ExecGetArtistLeaf : ApiExecutor<PluginParloRequestDataGetArtistLeaf, ArtistLeafAnswer>
{
    public void SetArtistCode(uint artistcode) =>
        requestData = (requestData ?? new(0, "", 0, 0)) with { m_artistCode = artistcode };

    public void SetRequestData(string keyword, uint pageNo, uint itemsPerPage) =>
        requestData = new(requestData?.m_artistCode ?? 0, keyword, itemsPerPage, pageNo)
        {
            m_karaokeModelNum = ApiCommon.KaraokeModelNum,
        };
}
