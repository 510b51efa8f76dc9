namespace Fennrow.Rtc;

// What goes out to the other members.
public sealed partial class GriskRtcClient
{
    bool isSending;
    byte[]? capturedPicture;

    public bool StartAsSender() => Switch(out isSending, !isDisposed);

    public bool StopAsSender() => Switch(out isSending, false);

    /// <summary>Answers the number of bytes sent. A packet for a member who has left goes to nobody.</summary>
    public uint WriteCustomBinaryDataAsSender(UserId recipient, ReadOnlySpan<byte> data, byte appStatus, bool reliable) =>
        client.SendData(recipient.Member, data, appStatus, reliable) ? (uint)data.Length : 0;

    public ProceededDataTimeStamp? GetAudioTimeStampAsSender() => isSending ? new(client.Voice.Microseconds) : null;

    public void SetMicActiveAsSender(bool active) => Switch(out isMicActive, active);

    /// <summary>The volume of the voice alone, as against the music under it.</summary>
    public void SetMicVolumeAsSender(float volume) => Switch(out micVolume, volume);

    public void EnableCameraAsSender(bool enabled) => Switch(out isCameraEnabled, enabled);

    /// <summary>The picture that was sent last, once. The caller disposes it.</summary>
    public Texture? GetTextureAsSender() => RoomCamera.Decode(Interlocked.Exchange(ref capturedPicture, null));
}
