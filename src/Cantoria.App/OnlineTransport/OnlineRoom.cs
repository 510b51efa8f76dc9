using System.Diagnostics.CodeAnalysis;

namespace TolvSmph.OnlineKaraoke;

/// <summary>The stage's room, and the questions that every protocol asks of it.</summary>
static class OnlineRoom
{
    public static IOnlineRoom Current => Stage.Get<IOnlineRoom>();

    public static VoipController Connection => Current.VoipController;

    public static string OwnZorpId => Current.OwnZorpId;

    /// <summary>The members that were active when the member list was taken.</summary>
    public static List<string> ListedActiveZorpIds() => ActiveZorpIdsAt(Current.RoomMemberUpdateServerTime);

    /// <summary>The members that are active by the lobby's latest time, which runs ahead of the member list.</summary>
    public static List<string> ActiveZorpIds() => ActiveZorpIdsAt(Current.ServerTime);

    public static string? AccessDateOf(string zorpId) =>
        Current.RoomMemberList.FirstOrDefault(member => member.m_zorpId == zorpId).m_accessDate;

    public static bool HasMember(string? zorpId) => Current.RoomMemberList.Any(member => member.m_zorpId == zorpId);

    /// <summary>Whether the member is active by the lobby's latest time, as <see cref="ActiveZorpIds"/> would say, without a list.</summary>
    public static bool IsActive(string? zorpId)
    {
        var (members, serverTime) = (Current.RoomMemberList, Current.ServerTime);
        for (var i = 0; i < members.Count; i++)
            if (members[i].m_zorpId == zorpId && ParentProtocol.IsActiveMember(members[i], serverTime))
                return true;
        return false;
    }

    /// <summary>Whether a sender is that member. The relay vouches for senders; an id inside a message proves nothing.</summary>
    public static bool IsUser(int userId, [NotNullWhen(true)] string? zorpId) =>
        !string.IsNullOrEmpty(zorpId) && zorpId == (userId == Connection.UserId ? OwnZorpId : Connection.GetUserName(userId));

    static List<string> ActiveZorpIdsAt(DateTime serverTime) =>
        [.. ParentProtocol.GetActiveMembers(Current.RoomMemberList, serverTime).Select(member => member.m_zorpId)];
}
