using System.Globalization;

namespace TolvSmph.OnlineKaraoke;

/// <summary>What the members of the lobby are called.</summary>
static class MemberNames
{
    /// <summary>Empty for somebody who is not in the lobby.</summary>
    public static string Of(string zorpId) =>
        OnlineLobby.Instance.Members.FirstOrDefault(member => member.m_zorpId == zorpId).m_name ?? "";

    /// <summary>The first two characters, never half of one.</summary>
    public static string Initials(string name) =>
        new StringInfo(name) is { LengthInTextElements: > 2 } text ? text.SubstringByTextElements(0, 2) : name;
}
