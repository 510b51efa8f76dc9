namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetMusicDetailId3"/>.</summary>
public sealed class ExecGetMusicDetailId3
    : ApiExecutor<PluginParloRequestDataGetMusicDetailId3, PluginParloResponseDataGetMusicDetailKaraokeModelInfo>
{
    public void SetRequestData(ulong contentsId) =>
        requestData = new() { m_contentsId = contentsId, m_karaokeModelNum = ApiCommon.KaraokeModelNum };
}
