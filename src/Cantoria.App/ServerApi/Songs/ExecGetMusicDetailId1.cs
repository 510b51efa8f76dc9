/*
 * Prepares a song detail request by contents number or by request number, and cleans the thumbnail
 * addresses of the answer.
 */
namespace TolvSmph.ServerApi;

/// <summary>Asks for a song's names, music types and mixes.</summary>
public sealed class ExecGetMusicDetailId1 : ApiExecutor<PluginParloRequestDataGetMusicDetailId1, MusicDetailAnswer>
{
    public void SetRequestData(ulong contentsId) =>
        requestData = new() { m_contentsId = contentsId, m_karaokeModelNum = ApiCommon.KaraokeModelNum };

    /// <summary>
    /// Each overload builds a new request, so the last call wins and only its identifier is set.
    /// </summary>
    public void SetRequestData(string requestNo) =>
        requestData = new() { m_requestNo = requestNo, m_karaokeModelNum = ApiCommon.KaraokeModelNum };

    protected override MusicDetailAnswer Tidied(MusicDetailAnswer answer) => answer with
    {
        Thumbnails =
        [
            .. answer.Thumbnails.Select(thumbnail => thumbnail with { m_thumbnailPath = WebAddress.OrEmpty(thumbnail.m_thumbnailPath) }),
        ],
    };
}
