namespace TolvSmph.LobbyApi;

/// <summary>A member of a lobby or a room. <c>m_zorpId</c> is the public id.</summary>
public record struct PluginLobbyMember(string m_accessDate, string m_address, string m_zorpId, string m_name)
{
    public readonly bool TryGetAccessDate(out DateTime date) => LobbyTime.TryParse(m_accessDate, out date);
}
