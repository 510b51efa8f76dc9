namespace Cantoria.Contracts;

/// <summary>Names a song for the older detail requests: by contents id, or by request number where that is 0.</summary>
public abstract record PluginParloRequestDataGetMusicDetail : MemberRequest
{
    public ulong m_contentsId { get; init; }
    public string m_requestNo { get; init; } = "";
    public string m_karaokeModelNum { get; init; } = "";
}
