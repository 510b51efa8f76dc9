using TolvSmph.LobbyApi;

namespace TolvSmph.OnlineKaraoke;

// Nobody votes: every member works out the same parent from what the lobby service tells them all.
public sealed partial class ParentProtocol
{
    public const float InactiveUserThresholdSec = 15;

    static readonly TimeSpan InactiveUserThreshold = TimeSpan.FromSeconds(InactiveUserThresholdSec);

    public static bool IsActiveMember(PluginLobbyMember member, DateTime serverTime) =>
        member.TryGetAccessDate(out var accessDate) && serverTime - accessDate <= InactiveUserThreshold;

    public static IEnumerable<PluginLobbyMember> GetActiveMembers(
        IEnumerable<PluginLobbyMember> memberList, DateTime serverTime) =>
        memberList.Where(member => IsActiveMember(member, serverTime));

    /// <summary>The active members in the order of their ids, rotated to start at <paramref name="firstIndex"/>.</summary>
    public static IEnumerable<PluginLobbyMember> GetParentCandidates(
        IEnumerable<PluginLobbyMember> memberList, DateTime serverTime, int firstIndex)
    {
        var sorted = memberList.OrderBy(member => member.m_zorpId, StringComparer.Ordinal).ToList();
        return GetActiveMembers(sorted.Skip(firstIndex).Concat(sorted.Take(firstIndex)), serverTime);
    }

    /// <summary>The room as every step of one frame sees it.</summary>
    sealed record UpdateDataSet(
        int ParentCandidateUserId,
        string? ParentCandidateZorpId,
        List<string> Candidates,
        double MemberInfoUpdateTime,
        DateTime ServerTime)
    {
        public static UpdateDataSet Take(IOnlineRoom room)
        {
            var members = room.RoomMemberList;
            var firstIndex = room.LobbyCreateTime.Second % Math.Max(members.Count, 1);
            var candidates = GetParentCandidates(members, room.ServerTime, firstIndex).Select(member => member.m_zorpId).ToList();
            var first = candidates.FirstOrDefault();
            UserIdExchangeProtocol.Instance.TryGetUserId(first, out var firstUserId);
            return new(firstUserId, first, candidates, room.RoomMemberUpdateHolmTime, room.ServerTime);
        }
    }
}
