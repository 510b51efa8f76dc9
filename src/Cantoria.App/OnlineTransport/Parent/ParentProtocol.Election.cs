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
    public static List<PluginLobbyMember> GetParentCandidates(
        IReadOnlyList<PluginLobbyMember> memberList, DateTime serverTime, int firstIndex)
    {
        var candidates = new List<PluginLobbyMember>();
        FillParentCandidates(memberList, serverTime, firstIndex, candidates);
        return candidates;
    }

    // Each frame asks this, so it fills lists that it is given instead of making new ones.
    static void FillParentCandidates(
        IReadOnlyList<PluginLobbyMember> memberList, DateTime serverTime, int firstIndex, List<PluginLobbyMember> candidates)
    {
        candidates.Clear();
        for (var i = 0; i < memberList.Count; i++)
            candidates.Add(memberList[i]);
        candidates.Sort(static (one, other) => string.CompareOrdinal(one.m_zorpId, other.m_zorpId));

        // The rotated active members go behind the sorted ones, which then make room for them.
        var count = candidates.Count;
        for (var i = 0; i < count; i++)
        {
            var member = candidates[(firstIndex + i) % count];
            if (IsActiveMember(member, serverTime))
                candidates.Add(member);
        }
        candidates.RemoveRange(0, count);
    }

    /// <summary>The room as every step of one frame sees it, taken anew into the same lists in each frame.</summary>
    sealed class UpdateDataSet
    {
        readonly List<PluginLobbyMember> members = [];

        public int ParentCandidateUserId { get; private set; }

        public string? ParentCandidateZorpId { get; private set; }

        /// <summary>The active members' ids, the parent candidate first.</summary>
        public List<string> Candidates { get; } = [];

        public double MemberInfoUpdateTime { get; private set; }

        public DateTime ServerTime { get; private set; }

        public UpdateDataSet Take(IOnlineRoom room)
        {
            var listed = room.RoomMemberList;
            var firstIndex = room.LobbyCreateTime.Second % Math.Max(listed.Count, 1);
            FillParentCandidates(listed, room.ServerTime, firstIndex, members);
            Candidates.Clear();
            foreach (var member in members)
                Candidates.Add(member.m_zorpId);
            ParentCandidateZorpId = Candidates.Count > 0 ? Candidates[0] : null;
            UserIdExchangeProtocol.Instance.TryGetUserId(ParentCandidateZorpId, out var firstUserId);
            (ParentCandidateUserId, MemberInfoUpdateTime, ServerTime) = (firstUserId, room.RoomMemberUpdateHolmTime, room.ServerTime);
            return this;
        }
    }
}
