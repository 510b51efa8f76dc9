using TolvSmph.LobbyApi;

namespace TolvSmph.OnlineKaraoke;

/// <summary>What the room protocols know of the room they run in. The room manager provides it to the stage.</summary>
public interface IOnlineRoom
{
    event Action<bool>? IsConnectedChanged;

    bool IsConnected { get; }

    VoipController VoipController { get; }

    /// <summary>The public id by which the lobby and the other members know this member.</summary>
    string OwnZorpId { get; }

    IReadOnlyList<PluginLobbyMember> RoomMemberList { get; }

    /// <summary>The lobby service's time of the answer that filled the member list; the minimum date before the first.</summary>
    DateTime RoomMemberUpdateServerTime { get; }

    /// <summary>The frame clock at which that answer was asked for.</summary>
    double RoomMemberUpdateHolmTime { get; }

    /// <summary>The lobby service's time at the last poll of the lobby.</summary>
    DateTime ServerTime { get; }

    DateTime LobbyCreateTime { get; }
}
