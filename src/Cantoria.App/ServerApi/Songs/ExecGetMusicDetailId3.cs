namespace TolvSmph.ServerApi;

/// <summary>Asks for how a song plays on the karaoke model.</summary>
public sealed class ExecGetMusicDetailId3
    : ApiExecutor<PluginParloRequestDataGetMusicDetailId3, PluginParloResponseDataGetMusicDetailKaraokeModelInfo>
{
    public void SetRequestData(ulong contentsId) =>
        requestData = new() { m_contentsId = contentsId, m_karaokeModelNum = ApiCommon.KaraokeModelNum };
}
