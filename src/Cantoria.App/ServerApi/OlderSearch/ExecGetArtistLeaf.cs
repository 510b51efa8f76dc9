namespace TolvSmph.ServerApi;

/// <summary>Asks for an artist's page.</summary>
public sealed class ExecGetArtistLeaf : ApiExecutor<PluginParloRequestDataGetArtistLeaf, ArtistLeafAnswer>
{
    public void SetArtistCode(uint artistcode) =>
        requestData = (requestData ?? new(0, "", 0, 0)) with { m_artistCode = artistcode };

    public void SetRequestData(string keyword, uint pageNo, uint itemsPerPage) =>
        requestData = new(requestData?.m_artistCode ?? 0, keyword, itemsPerPage, pageNo)
        {
            m_karaokeModelNum = ApiCommon.KaraokeModelNum,
        };

    protected override ArtistLeafAnswer Tidied(ArtistLeafAnswer answer) => answer with { Other = answer.Other with { m_thumbnailPath = WebAddress.OrEmpty(answer.Other.m_thumbnailPath) } };
}
