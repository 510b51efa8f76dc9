using System.Buffers.Binary;

namespace Cantoria.Realtime;

// What members send each other: data, pictures and sound.
public sealed partial class RealtimeClient
{
    const int DataHeaderSize = sizeof(uint) + 1;

    uint pictureNumber;

    public VoiceSender Voice { get; }

    /// <summary>Sends to one member, or with null to all the others. False when it is too large or cannot go.</summary>
    public bool SendData(RoomMember? recipient, ReadOnlySpan<byte> payload, byte tag, bool reliable)
    {
        if (recipient is not null && !others.Contains(recipient))
            return false;
        // Rooms stream their scoring every other frame, so a packet of the usual size is put together on the stack.
        int size = DataHeaderSize + payload.Length;
        var body = size <= Message.StackSize ? stackalloc byte[size] : new byte[size];
        BinaryPrimitives.WriteUInt32LittleEndian(body, Voice.Microseconds);
        body[sizeof(uint)] = tag;
        payload.CopyTo(body[DataHeaderSize..]);
        return SendToRoom(new Message(MessageKind.Data, recipient?.SenderId ?? Message.Everyone, body), reliable);
    }

    /// <summary>Sends a compressed picture that stands alone, so a lost one costs nothing but itself.</summary>
    public void SendPicture(ReadOnlySpan<byte> picture)
    {
        byte[] body = [0, 0, 0, 0, .. picture];
        BinaryPrimitives.WriteUInt32LittleEndian(body, ++pictureNumber);
        SendToRoom(new Message(MessageKind.Picture, body: body), reliable: false);
    }

    /// <summary>Tells the relay whether to pass a member's pictures on, as it does at first.</summary>
    public void ReceivePictures(RoomMember sender, bool wanted) =>
        SendToRoom(new Message(wanted ? MessageKind.ShowPictures : MessageKind.HidePictures, sender.SenderId), reliable: true);

    /// <summary>Fills the buffer with the next interleaved stereo samples of all the others together.</summary>
    public void ReadAudio(Span<float> stereo)
    {
        stereo.Clear();
        foreach (var other in others)
            other.Voice.MixInto(stereo);
    }

    void ReceiveData(RoomMember sender, ReadOnlySpan<byte> body)
    {
        if (body.Length < DataHeaderSize)
            return;
        uint time = BinaryPrimitives.ReadUInt32LittleEndian(body);
        if (!sender.TryEnqueue(body[DataHeaderSize..], body[sizeof(uint)], time))
            inbox?.CountDropped();
    }

    static void ReceivePicture(RoomMember sender, ReadOnlySpan<byte> body)
    {
        if (BinaryPrimitives.TryReadUInt32LittleEndian(body, out uint number) && number > sender.PictureNumber)
            (sender.PictureNumber, sender.Picture) = (number, body[sizeof(uint)..].ToArray());
    }
}
