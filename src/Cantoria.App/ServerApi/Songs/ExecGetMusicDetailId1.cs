namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetMusicDetailId1"/>.</summary>
public sealed class ExecGetMusicDetailId1 : ApiExecutor<PluginParloRequestDataGetMusicDetailId1, MusicDetailAnswer>
{
    public void SetRequestData(ulong contentsId) =>
        requestData = new() { m_contentsId = contentsId, m_karaokeModelNum = ApiCommon.KaraokeModelNum };

    public void SetRequestData(string requestNo) =>
        requestData = new() { m_requestNo = requestNo, m_karaokeModelNum = ApiCommon.KaraokeModelNum };
}
