namespace Fennrow.Rtc;

// What goes out to the other members.
public sealed partial class GriskRtcClient
{
    bool isSending, isMicActive = true;

    public bool StartAsSender()
    {
        isSending = !isDisposed;
        ApplySwitches();
        return isSending;
    }

    public bool StopAsSender()
    {
        isSending = false;
        ApplySwitches();
        return !isDisposed;
    }

    /// <summary>Answers the number of bytes sent. A packet for a member who has left goes to nobody.</summary>
    public uint WriteCustomBinaryDataAsSender(UserId recipient, ReadOnlySpan<byte> data, byte appStatus, bool reliable) =>
        client.SendData(recipient.Member, data, appStatus, reliable) ? (uint)data.Length : 0;

    public ProceededDataTimeStamp? GetAudioTimeStampAsSender() => isSending ? new(client.Voice.Microseconds) : null;

    public void SetMicActiveAsSender(bool active)
    {
        isMicActive = active;
        ApplySwitches();
    }

    void ApplySwitches() => client.Voice.IsActive = isSending && isReceiving && isMicActive && !isPaused;
}
