using System.Text;
using System.Xml;
using Fennrow.Rtc;

namespace TolvSmph.OnlineKaraoke;

// Every packet carries a tag byte: 0x1n for XML messages, 0x8n to 0xFn for channel n of a tag's owner.
public sealed partial class VoipController
{
    /// <summary>What a packet should stay within. Larger ones pass, with a warning at both ends.</summary>
    public const int MaxPacketSize = 1024;

    const byte TagMask = 0xF0;
    const byte ChannelMask = 0x0F;
    const int MaxUserId = 0x7FFF;

    readonly Dictionary<byte, (MetadataTransceiver Transceiver, MetadataReceiveDelegate Callback)> OwnershipList = [];

    // A listener reads the singer's scoring every other frame; a handler has the bytes only during its call.
    readonly byte[] receivedPacket = new byte[MaxPacketSize];

    public enum MetadataFormat : byte { XML = 0x10, ReservedForTransceiverBegin = 0x80, ReservedForTransceiverEnd = 0xF0 }

    public void SendMetadataPacketForXML(int userId, bool reliable, params MetadataMessage[] messages)
    {
        byte[] data;
        try
        {
            data = PacketXml.Write(new() { time = RoomClock.Since(packetClockOriginMsec) / 1000f, messages = messages });
        }
        catch (InvalidOperationException error) when (error.InnerException is ArgumentException)
        {
            log.Warning($"Xml Serialize failed.\n{error.InnerException.Message}");
            return;
        }
        SendMetaData(userId, (byte)MetadataFormat.XML, data, reliable);
    }

    public void SendMetaData(int userId, byte tag, ReadOnlySpan<byte> data, bool reliable)
    {
        if (State != VoipControllerState.Running)
        {
            log.Info("Should enter room before send metadata.");
            return;
        }
        if (data.Length > MaxPacketSize)
            log.Info("Metadata size must be less than 1024 byte.");
        if (userId is < AllUsers or > MaxUserId)
            log.Info("Metadata user id must be in [0, 0x7fff] or -1.");

        // The client takes the empty handle for everybody, which a packet meant for one member must never reach.
        if ((userId == AllUsers ? GriskRtcClient.AnyUserId : HandleOf(userId)) is not { } recipient)
        {
            log.Info($"Metadata dropped: user {userId} is not in the room.");
            return;
        }
        Client.rtcClient.WriteCustomBinaryDataAsSender(recipient, data, tag, reliable);

        // Unreliable channels stream in every other frame, and a line for each would bury the log.
        if (reliable || tag == (byte)MetadataFormat.XML)
            log.Info($"Metadata Sent. to: {userId}, tag: {tag}, message length: {data.Length}");
    }

    /// <summary>Claims one of the eight binary tags for good. False when it is none, or another transceiver's.</summary>
    public bool RequestTagOwnership(byte tag, MetadataTransceiver caller, MetadataReceiveDelegate callback)
    {
        if (tag >= (byte)MetadataFormat.ReservedForTransceiverBegin && (tag & ChannelMask) == 0)
            OwnershipList.TryAdd(tag, (caller, callback));
        return HasOwnership(tag, caller);
    }

    public bool HasOwnership(byte tag, MetadataTransceiver caller) =>
        OwnershipList.TryGetValue(tag, out var owner) && owner.Transceiver == caller;

    // A bad packet is dropped and the pass goes on: reading one a frame would let a stream of them pile up.
    void OnMetadata(GriskRtcClient.UserId member)
    {
        var sender = SmallIdOf(member);
        var buffer = receivedPacket;
        while (voipClient?.GetNumCustomBinaryDatas(member) > 0)
        {
            var waiting = voipClient.GetCurrentCustomBinaryDataSize(member);
            if (waiting > buffer.Length)
            {
                log.Warning($"OnMetadata: The size of metadata from {sender} is larger than {buffer.Length}({waiting})");
                buffer = new byte[waiting];
            }
            var size = (int)voipClient.ReadCustomBinaryData(member, buffer, out _, out var tag);

            if ((tag & TagMask) == (byte)MetadataFormat.XML)
                OnReceiveMessages(sender, buffer, size);
            else if (tag >= (byte)MetadataFormat.ReservedForTransceiverBegin)
                OnReceiveMetadataForTransceiver(sender, tag, buffer, size);
            else
                log.Info($"Unknown tag : {tag}");
        }
    }

    static void OnReceiveMessages(int sender, byte[] data, int size)
    {
        MetadataPacket packet;
        try
        {
            packet = PacketXml.Read(data, size);
        }
        catch (Exception error) when (error is InvalidOperationException or XmlException)
        {
            var text = Encoding.UTF8.GetString(data, 0, Math.Min(size, MaxPacketSize));
            log.Info($"Xml Deserialize failed.\n{error.Message}\n{text}");
            return;
        }
        log.Info($"Received size : {size}");
        foreach (var message in packet.messages ?? [])
            message?.Process(sender, packet.time);
    }

    void OnReceiveMetadataForTransceiver(int sender, byte tag, byte[] data, int size)
    {
        var ownedTag = (byte)(tag & TagMask);
        if (OwnershipList.TryGetValue(ownedTag, out var owner))
            owner.Callback(sender, ownedTag, (byte)(tag & ChannelMask), data, size);
        else
            log.Info($"Ownership is not found for {ownedTag}");
    }
}
