/*
 * Keeps one entry with a texture for each other member, keyed by the client's handle. Raise adds
 * and removes entries as events arrive, and CheckMembers rebuilds the table when the client no
 * longer knows one of its handles. RefreshTextures then moves new pictures into the entries, while
 * questions about sound, data and statistics go straight to the client.
 */
using static Fennrow.Rtc.GriskRtcClient;

namespace Fennrow.Rtc;

// The table of the other members, and what can be asked about them.
public sealed partial class GriskRtcClientHolmnode
{
    readonly OrderedDictionary<UserId, Member> roomMemberList = [];
    readonly VideoTexture selfVideoTexture = new();

    /// <summary>The other members, in the order in which they became known.</summary>
    public IReadOnlyList<UserId> roomMemberUserIds => [.. roomMemberList.Keys];

    public int numRoomMembers => roomMemberList.Count;

    public void EnableUserVideoReceiver(UserId userId, bool enabled)
    {
        // Remembered in the entry as well, because StartConnection sends each member's choice to
        // the client again.
        roomMemberList.GetValueOrDefault(userId)?.IsCameraReceive = enabled;
        rtcClient.SetEnableVideoReceiver(userId, enabled);
    }

    public Texture? GetSelfVideoTexture() => selfVideoTexture.Texture;

    public Texture? GetUserVideoTexture(UserId userId) =>
        userId.IsValid(rtcClient) ? roomMemberList.GetValueOrDefault(userId)?.Video.Texture : null;

    /// <summary>
    /// Null for somebody without an entry. Raise removes the entry before
    /// OnOtherUserDisconnectedRoom, so a handler that wants the name of the one who left must ask
    /// rtcClient.
    /// </summary>
    public string? GetUserName(UserId userId) =>
        roomMemberList.ContainsKey(userId) && userId.IsValid(rtcClient) ? rtcClient.GetNameFromUserId(userId) : null;

    public float GetUserRmsLevel(UserId userId) => rtcClient.GetRmsLevelAsReceiver(userId);

    public bool GetCommunicationStats(out CommuninationStats stats) => rtcClient.GetCommunicationStats(out stats);

    public uint GetNumCustomBinaryDatas(UserId userId) => rtcClient.GetNumCustomBinaryDatasAsReceiver(userId);

    public uint GetCurrentCustomBinaryDataSize(UserId userId) => rtcClient.GetCurrentCustomBinaryDataSizeAsReceiver(userId);

    public uint ReadCustomBinaryData(
        UserId userId, Span<byte> buffer, out ProceededDataTimeStamp timeStamp, out byte appStatus) =>
        rtcClient.ReadCustomBinaryDataAsReceiver(userId, buffer, out timeStamp, out appStatus);

    void AnnounceData(UserId userId)
    {
        // Raised once a frame however many packets wait: with three waiting, a handler that reads
        // one is called again in the next frame for the other two.
        if (GetNumCustomBinaryDatas(userId) > 0)
            OnCustomBinaryDataForUserAvailable?.Invoke(userId);
    }

    void CheckMembers()
    {
        if (AreAllValid())
            return;
        Log.Warning($"[GriskRtc] Detect invalid user id. Refetch the list of user id. Status: {status}");
        // Goes through a copy of the ids, since a handler may change the table. The entries are
        // cleared only after the handlers have run.
        foreach (var userId in roomMemberUserIds)
            OnOtherUserDisconnectedRoom?.Invoke(userId);
        ClearMembers();
        // Passed through Raise, so that entry and event come about just as when somebody really
        // enters.
        foreach (var userId in rtcClient.GetOtherClientUserIds())
            Raise(new NativeEventSummary(EventType.OtherUserRoomEntered, roomId, userId));
    }

    // Asked in every frame, so without a query's closure.
    bool AreAllValid()
    {
        for (var i = 0; i < roomMemberList.Count; i++)
            if (!roomMemberList.GetAt(i).Key.IsValid(rtcClient))
                return false;
        return true;
    }

    void RefreshTextures()
    {
        selfVideoTexture.Show(rtcClient.GetTextureAsSender());
        foreach (var (userId, member) in roomMemberList)
            member.Video.Show(rtcClient.GetDecodedTextureAsReceiver(userId));
    }

    void RemoveMember(UserId userId)
    {
        if (roomMemberList.Remove(userId, out var member))
            member.Video.Release();
    }

    void ClearMembers()
    {
        foreach (var userId in roomMemberUserIds)
            RemoveMember(userId);
    }

    sealed class Member
    {
        public bool IsCameraReceive { get; set; } = true;
        public VideoTexture Video { get; } = new();
    }
}
