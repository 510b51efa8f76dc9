namespace TolvSmph.LobbyApi;

/// <summary>What callers see of a lobby or a room alike. A missing answer gives empty texts and no members.</summary>
public abstract class PluginLobbyResponseData(ResponseDataGroup? answer)
{
    public string m_id { get; } = answer?.Id ?? "";

    /// <summary>The owner's public id.</summary>
    public string m_zorpId { get; } = answer?.Zorpid ?? "";

    public string m_createdAt { get; } = answer?.CreatedAt ?? "";

    public IReadOnlyList<PluginLobbyMember> Members { get; } =
    [
        .. (answer?.Members ?? []).OfType<ResponseDataMembers>().Select(member => new PluginLobbyMember(
            member.AccessDate ?? "", member.Address ?? "", member.Participant.Zorpid, member.Participant.Name ?? "")),
    ];

    public int m_memberListGetNum => Members.Count;

    public PluginLobbyMember? GetMember(int index) => index >= 0 && index < Members.Count ? Members[index] : null;

    public bool TryGetCreateAt(out DateTime createdAt) => LobbyTime.TryParse(m_createdAt, out createdAt);
}
