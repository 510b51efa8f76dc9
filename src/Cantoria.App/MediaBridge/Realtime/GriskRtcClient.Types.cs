using Cantoria.Realtime;

namespace Fennrow.Rtc;

public sealed partial class GriskRtcClient
{
    public enum Status { BeforeEnterRoom, EnteringRoom, EnteredRoom, DisconnectingRoom, Error }

    public enum EventType
    {
        LoggedIn,
        RoomCreated,
        RoomEntered,
        RoomDisconnected,
        OtherUserRoomEntered,
        OtherUserRoomDisconnected,
        ConnectionErrorOccured,
    }

    public enum ConnectionErrorType
    {
        NoError,
        BadRequest,
        LoginFailed,
        GetRoomInfoFailed,
        EnterRoomFailed,
        UnexpectedlyDisconnected,
    }

    /// <summary>A room; the default value is none.</summary>
    public readonly record struct RoomId(int Number);

    /// <summary>One stay of a member in a room. The default value is nobody or, as a recipient, everybody.</summary>
    public readonly record struct UserId(RoomMember? Member)
    {
        public bool IsValid(GriskRtcClient? client) => client?.Find(this) is not null;
    }

    /// <param name="userId">The member who entered or left.</param>
    public readonly record struct NativeEventSummary(
        EventType eventType,
        RoomId roomId = default,
        UserId userId = default,
        ConnectionErrorType errorType = ConnectionErrorType.NoError);

    public readonly record struct ProceededDataTimeStamp(uint microsecond);

    /// <summary>Packets since the login; from <c>numIncomingLostPackets</c> on, voice frames of those now in the room.</summary>
    public readonly record struct CommuninationStats(
        string serverIp,
        ushort serverPort,
        int roomId,
        int userId,
        uint numSentPackets,
        uint numReceivedPackets,
        uint numDroppedPackets,
        uint numIncomingLostPackets,
        uint numBufferingPackets,
        uint numDiscardedPackets,
        uint numInterpolatedPackets);
}
