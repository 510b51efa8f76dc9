using Handle = Fennrow.Rtc.GriskRtcClient.UserId;

namespace TolvSmph.OnlineKaraoke;

// The members of the room, by the small ids that stand for the client's handles.
public sealed partial class VoipController
{
    public delegate void UserChangedDelegate(int userId, string zorpId);

    public event UserChangedDelegate? UserJoinedRoom;

    /// <summary>Raised with -1 and an empty id when the client no longer knows who it was.</summary>
    public event UserChangedDelegate? UserLeavedRoom;

    public IEnumerable<int> OtherUserIds => OtherHandles.Select(SmallIdOf);

    IReadOnlyList<Handle> OtherHandles => voipClient?.roomMemberUserIds ?? [];

    public bool IsUserIDValid(int id) => HandleOf(id) is not null;

    /// <summary>A member's public id as the relay has checked it; null for an id that is nobody's.</summary>
    public string? GetUserName(int id) => HandleOf(id) is { } handle ? Client.rtcClient.GetNameFromUserId(handle) : null;

    int SmallIdOf(Handle handle) => Client.rtcClient.GetSenderIdFromUserId(handle);

    Handle? HandleOf(int id)
    {
        if (voipClient is null)
            return null;
        var handle = OtherHandles.Prepend(voipClient.selfUserId).FirstOrDefault(known => SmallIdOf(known) == id);
        return handle.IsValid(voipClient.rtcClient) ? handle : null;
    }

    void OnUserJoinedRoom(Handle handle)
    {
        if (!handle.IsValid(Client.rtcClient))
            return;
        Client.EnableUserVideoReceiver(handle, IsReceiveVideo);
        UserJoinedRoom?.Invoke(SmallIdOf(handle), Client.rtcClient.GetNameFromUserId(handle));
    }

    void OnUserLeavedRoom(Handle handle)
    {
        var userId = handle.IsValid(Client.rtcClient) ? SmallIdOf(handle) : -1;
        UserLeavedRoom?.Invoke(userId, Client.rtcClient.GetNameFromUserId(handle));
    }
}
