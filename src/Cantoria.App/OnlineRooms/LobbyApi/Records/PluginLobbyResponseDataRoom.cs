namespace TolvSmph.LobbyApi;

/// <summary>A room as callers see it. The four texts of its relay are empty for someone who is not a member.</summary>
public abstract class PluginLobbyResponseDataRoom(ResponseDataRoom? answer) : PluginLobbyResponseData(answer)
{
    public string m_endAt { get; } = answer?.EndAt ?? "";
    public string m_endpoint { get; } = answer?.Server?.Endpoint ?? "";
    public string m_loginToken { get; } = answer?.Server?.LoginToken ?? "";
    public string m_roomUri { get; } = answer?.Server?.RoomUri ?? "";
    public string m_roomToken { get; } = answer?.Server?.RoomToken ?? "";

    public bool TryGetEndAt(out DateTime endAt) => LobbyTime.TryParse(m_endAt, out endAt);
}
