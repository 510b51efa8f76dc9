using Cantoria.Realtime;

namespace Fennrow.Rtc;

// What arrives from the other members.
public sealed partial class GriskRtcClient
{
    bool isReceiving;

    public void StartAsReceiver() => Switch(out isReceiving, !isDisposed);

    public void StopAsReceiver() => Switch(out isReceiving, false);

    public void StartReceiverForUser(UserId userId) => Find(userId)?.Voice.IsMuted = false;

    public void StopReceriverForUser(UserId userId) => Find(userId)?.Voice.IsMuted = true;

    public void SetEnableVideoReceiver(UserId userId, bool enabled)
    {
        if (Find(userId) is { } member)
            client.ReceivePictures(member, enabled);
    }

    /// <summary>The member's newest picture, once. The caller disposes it.</summary>
    public Texture? GetDecodedTextureAsReceiver(UserId userId) =>
        Find(userId)?.TakePicture() is { } picture && isReceiving && !isPaused ? RoomCamera.Decode(picture) : null;

    // Asked for each member in every frame, so it counts without a list of senders.
    public uint GetNumCustomBinaryDatasAsReceiver(UserId userId)
    {
        if (userId != AnyUserId)
            return (uint)(Find(userId)?.WaitingPackets ?? 0);
        var (others, count) = (client.Others, 0);
        for (var i = 0; i < others.Count; i++)
            count += others[i].WaitingPackets;
        return (uint)count;
    }

    public uint GetCurrentCustomBinaryDataSizeAsReceiver(UserId userId) =>
        (uint)(NextSender(userId)?.PeekPacket()?.Payload.Count ?? 0);

    /// <summary>Takes the member's next packet and answers its size. What does not fit the buffer is lost.</summary>
    public uint ReadCustomBinaryDataAsReceiver(
        UserId userId, Span<byte> buffer, out ProceededDataTimeStamp timeStamp, out byte appStatus)
    {
        (timeStamp, appStatus) = (default, 0);
        if (NextSender(userId)?.TakePacket() is not { } packet)
            return 0;
        (timeStamp, appStatus) = (new ProceededDataTimeStamp(packet.Microseconds), packet.Tag);
        int size = Math.Min(buffer.Length, packet.Payload.Count);
        packet.Payload.AsSpan(0, size).CopyTo(buffer);
        return (uint)size;
    }

    /// <summary>Where in that member's stream the sound now playing here lies. For the own id, the sender's time stamp.</summary>
    public ProceededDataTimeStamp? GetAudioTimeStampAsReceiver(UserId userId) => Find(userId) switch
    {
        null => null,
        var member when member == client.Self => GetAudioTimeStampAsSender(),
        var member => member.Voice.Microseconds is { } time ? new ProceededDataTimeStamp(time) : null,
    };

    /// <summary>Takes the others' sound that has been played since the last call, and answers how many sample pairs.</summary>
    public int ReadPlayedAudioAsReceiver(Span<float> left, Span<float> right) => sound?.Incoming.ReadPlayed(left, right) ?? 0;

    public float GetAudioVolumeAsReceiver(UserId userId) => Find(userId)?.Voice.Volume ?? 0;

    public void SetAudioVolumeAsReceiver(UserId userId, float volume) => Find(userId)?.Voice.Volume = volume;

    public float GetRmsLevelAsReceiver(UserId userId) => Find(userId)?.Voice.Level ?? 0;

    // Asked for each packet that a listener reads, so it walks the members without a query.
    RoomMember? NextSender(UserId userId)
    {
        if (userId != AnyUserId)
            return Find(userId) is { WaitingPackets: > 0 } member ? member : null;
        var others = client.Others;
        for (var i = 0; i < others.Count; i++)
            if (others[i].WaitingPackets > 0)
                return others[i];
        return null;
    }
}
