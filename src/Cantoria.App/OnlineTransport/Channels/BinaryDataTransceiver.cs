using System.Buffers.Binary;

namespace TolvSmph.OnlineKaraoke;

/// <summary>Sixteen binary channels to the whole room: posted once, or repeated until every active member has answered.</summary>
public sealed partial class BinaryDataTransceiver : VoipController.MetadataTransceiver
{
    public const byte TagUnreliableSend = 0x80;
    public const byte TagReliableSend = 0x90;
    public const byte TagReliableResponse = 0xA0;

    const int IdSize = sizeof(ushort);

    static readonly PrefixedLog log = new("[BinaryDataTransceiver] ");

    readonly Dictionary<byte, BinaryMetadataReceiveDelegate?> mCallbacks = [];
    readonly Dictionary<int, ushort> mReceivedDataIdList = [];
    readonly Dictionary<byte, DataSender> mSenderDic = [];
    readonly List<DataSender> updating = [];
    int messageCounter;
    bool mIsSetupped;

    public BinaryDataTransceiver() : base(OnlineRoom.Connection)
    {
        byte[] tags = [TagUnreliableSend, TagReliableSend, TagReliableResponse];
        if (!tags.All(tag => RequestTagOwnership(tag, OnMetadataReceived)))
            throw new NotSupportedException("要求したタグが使用できません。タグの利用が競合していないか実装を確認してください。");
        OnlineRoom.Current.IsConnectedChanged += FollowRoom;
        FollowRoom(OnlineRoom.Current.IsConnected);
    }

    /// <summary>Takes a payload. Only the first <paramref name="size"/> bytes are its, and only during the call.</summary>
    public delegate void BinaryMetadataReceiveDelegate(int senderId, byte[] data, int size);

    public delegate void ReliableSendFinishedDelegate(bool succeeded, string[] receivedZorpIds);

    public static BinaryDataTransceiver Instance => Stage.Local<BinaryDataTransceiver>();

    public void RegistorBinaryDataReceivedEvent(byte channel, BinaryMetadataReceiveDelegate callback) =>
        mCallbacks[channel] = mCallbacks.GetValueOrDefault(channel) + callback;

    public void UnregistorBinaryDataReceivedEvent(byte channel, BinaryMetadataReceiveDelegate callback) =>
        mCallbacks[channel] = mCallbacks.GetValueOrDefault(channel) - callback;

    public bool PostData(byte channel, ReadOnlySpan<byte> data) =>
        SendMetadata(TagUnreliableSend, channel, VoipController.AllUsers, data);

    /// <summary>False while the channel's previous reliable send is still running.</summary>
    public bool SendDataReliable(byte channel, byte[] data, ReliableSendFinishedDelegate? callback = null)
    {
        if (!mSenderDic.TryGetValue(channel, out var sender))
            mSenderDic[channel] = sender = new DataSender(this, channel);
        return sender.StartSendData(data, callback);
    }

    public void Setup() => mIsSetupped = true;

    /// <summary>Forgets the room. A running reliable send ends without calling its handler.</summary>
    public void Teardown()
    {
        mReceivedDataIdList.Clear();
        mSenderDic.Clear();
        mIsSetupped = false;
    }

    internal void Update()
    {
        if (!mIsSetupped)
            return;
        // A finished send's handler may open another channel, so the senders are walked in a copy, kept for each frame.
        updating.AddRange(mSenderDic.Values);
        foreach (var sender in updating)
            sender.Update();
        updating.Clear();
    }

    void FollowRoom(bool isConnected)
    {
        if (isConnected)
            Setup();
        else
            Teardown();
    }

    // The counted bits keep successive ids apart; the random ones keep a restarted app from repeating its last id.
    ushort NewMessageId() => (ushort)(Random.Shared.Next() << 2 | messageCounter++ & 3);

    void OnMetadataReceived(int senderId, byte tag, byte channel, byte[] data, int size)
    {
        if (tag == TagUnreliableSend)
        {
            mCallbacks.GetValueOrDefault(channel)?.Invoke(senderId, data, size);
        }
        else if (size < IdSize)
        {
            var kind = tag == TagReliableSend ? "send" : "response";
            log.Warning($"Failed to parse {kind} data. Length: {size}. Content: {(size > 0 ? data[0] : "xx")} xx");
        }
        else if (tag == TagReliableSend)
        {
            OnReliableData(senderId, channel, data, size);
        }
        else
        {
            OnResponse(senderId, channel, BinaryPrimitives.ReadUInt16BigEndian(data));
        }
    }

    void OnReliableData(int senderId, byte channel, byte[] data, int size)
    {
        var id = BinaryPrimitives.ReadUInt16BigEndian(data);
        var isRepeat = mReceivedDataIdList.TryGetValue(senderId, out var lastId) && lastId == id;
        mReceivedDataIdList[senderId] = id;
        SendMetadata(TagReliableResponse, channel, senderId, data.AsSpan(0, IdSize));
        if (!isRepeat)
            mCallbacks.GetValueOrDefault(channel)?.Invoke(senderId, data[IdSize..size], size - IdSize);
    }

    void OnResponse(int senderId, byte channel, ushort id)
    {
        if (mSenderDic.TryGetValue(channel, out var sender))
        {
            sender.OnResponseReceived(senderId, id);
            return;
        }
        log.Warning("Response message received but sender is not found. "
            + $"Sender: {senderId}, Tag: {TagReliableResponse}, Channel: {channel}, MessageId {id}");
    }
}
