namespace TolvSmph.OnlineKaraoke;

/// <summary>Collects the replies to one request until it is disposed.</summary>
public sealed class MetaDataResponseToken : IDisposable
{
    // Far more than a room's members can have to say to one request, repeats included.
    const int MaxReplies = 64;

    readonly Dictionary<int, MetaDataResponseToken> pending = Stage.Local<Registry>().Tokens;
    readonly List<KaraokeControlProtocolMetadata> replies = [];
    readonly int identifier;
    readonly long timeOutThresholdMsec;

    public MetaDataResponseToken(int identifier, long timeOutThresholdMsec)
    {
        this.identifier = identifier;
        this.timeOutThresholdMsec = timeOutThresholdMsec;
        pending[identifier] = this;
    }

    public enum State { Waiting, Received }

    public State state => replies.Count == 0 ? State.Waiting : State.Received;

    public long MessageSendTimeMsec { get; } = RoomClock.NowMsec;

    public IReadOnlyList<KaraokeControlProtocolMetadata> ReceivedData => replies;

    public bool IsTimeout => RoomClock.Since(MessageSendTimeMsec) > timeOutThresholdMsec;

    /// <summary>The seconds left until <see cref="IsTimeout"/>.</summary>
    public float TimeOutRemainTime => Math.Max(0, timeOutThresholdMsec - RoomClock.Since(MessageSendTimeMsec)) / 1000f;

    /// <summary>Files a reply under the request it answers.</summary>
    public static void ProcessMessage(KaraokeControlProtocolMetadata message)
    {
        if (!Stage.Local<Registry>().Tokens.TryGetValue(message.TargetRequestIdentifier, out var token))
            Log.Info($"[KaraokeControllProtocol]Response received but token is not found. Message: {message}");
        else if (token.replies.Count < MaxReplies)
            token.replies.Add(message);
    }

    public void Dispose() => pending.Remove(identifier);

    public override string ToString() => $"State: {state}, IsTimeOut: {IsTimeout}";

    sealed class Registry
    {
        public Dictionary<int, MetaDataResponseToken> Tokens { get; } = [];
    }
}
