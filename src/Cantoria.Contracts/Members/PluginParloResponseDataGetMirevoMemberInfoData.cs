namespace Cantoria.Contracts;

/// <summary>A member's profile.</summary>
public sealed record PluginParloResponseDataGetMirevoMemberInfoData(
    ulong m_mirevoId, byte m_sexCode, string m_divCode, string m_birthdate, string m_nickname);
