/*
 * Carries this member's requests to the parent, one at a time, and shows the shared list by
 * position. Request only stores a ChildContext; the sending happens in Update, which has to be
 * called repeatedly. Update sends the message, watches its token for an answer and sends again
 * after a NAK or a timeout. An ACK, the give-up time or Stop ends the request through Finish,
 * which reports the result to the callback. Start has to come before any request.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>One booking list for the whole room: any member asks for a change, and the parent makes it.</summary>
public sealed partial class BookingListProtocol
{
    const long RequestStartBookingSendIntervalMsec = 1000;
    const long RequestStartBookingMinimumGiveUpTime = 5000;

    static readonly PrefixedLog log = new("[BookingListProtocol] ");

    readonly BookingListShare mSharedBookingData = new();
    /// <summary>
    /// Null while idle. A further request is refused until Finish clears it.
    /// </summary>
    ChildContext? mChildContext;

    public BookingListProtocol() => mSharedBookingData.DataChanged += _ => ListChanged?.Invoke(this, new());

    public delegate void BookingRequestFinishedCallback(object sender, BookingRequestFinishedArgs args);

    public event EventHandler<OnlineKaraokeBookingList.ListChangedEventArgs>? ListChanged;

    public enum BookingRequestResult { Accepted, Rejected, TimeOut, Close }

    public sealed record BookingRequestFinishedArgs(BookingRequestResult Result);

    public static BookingListProtocol Instance => Stage.Local<BookingListProtocol>();

    public bool IsStarted { get; private set; }

    /// <summary>
    /// This can go back from AfterSend to BeforeSend, because AwaitAnswer drops the token when an
    /// attempt fails.
    /// </summary>
    public BookingListProtocolState State => mChildContext switch
    {
        null => BookingListProtocolState.Idle,
        { Token: null } => BookingListProtocolState.Request_BeforeSend,
        _ => BookingListProtocolState.Request_AfterSend,
    };

    public int Count => Entries.Count;

    IReadOnlyList<BookingListItem> Entries => mSharedBookingData.Value.bookingList;

    public BookingInformation this[int position] => Entries[position].BookingInfo;

    // Not IEnumerable: the XML serializer refuses messages that are nested in a collection it cannot add to.
    public IEnumerator<BookingInformation> GetEnumerator() => Entries.Select(entry => entry.BookingInfo).GetEnumerator();

    public void Start()
    {
        if (!IsStarted)
            Log.Info("BookingListProtocol.Start() if(!this.isStarted)");
        IsStarted = true;
    }

    public void Stop()
    {
        // Cleared before Finish, so a callback that asks for something new is refused instead of
        // leaving a request behind in a stopped protocol.
        IsStarted = false;
        if (mChildContext is { } request)
            Finish(request, BookingRequestResult.Close);
    }

    public void Update()
    {
        // While the parent isn't ready a request neither is sent nor gives up, but its age still
        // grows.
        if (mChildContext is not { } request || !ParentProtocol.Instance.IsReady)
            return;
        // The token is looked at first, so the give-up time doesn't cut off an attempt under way:
        // one sent 4900 ms after the start still gets its wait.
        if (request.Token is { } token)
            AwaitAnswer(request, token);
        else if (RoomClock.Since(request.StartTimeMsec) >= RequestStartBookingMinimumGiveUpTime)
            Finish(request, BookingRequestResult.TimeOut);
        else if (request.Resend.TakeTurn())
            request.MetaData.SendMetaDataToParent(out request.Token, reliable: true);
    }

    /// <summary>
    /// True means only that the request was taken on; whether the parent accepted it comes through
    /// the callback.
    /// </summary>
    public bool RequestStartBooking(BookingInformation info, BookingRequestFinishedCallback? callback) =>
        Request(new MetadataRequestAdd { serializedinfo = RoomJson.Write(info) }, callback);

    public bool RequestDeleteBooking(int listIndex, BookingRequestFinishedCallback? callback) =>
        Request(new MetadataRequestDelete { listIndex = listIndex }, callback);

    /// <summary>Asks to move an entry behind all others.</summary>
    public bool RequestSkipBooking(int listIndex, BookingRequestFinishedCallback? callback) =>
        Request(new MetadataRequestSkip { listIndex = listIndex }, callback);

    public void RemoveAt(int position, BookingRequestFinishedCallback? callback)
    {
        // The position is turned into a ListIndex at once, as positions may shift before the
        // parent acts. A position outside the list makes no request and no callback.
        if (Entries.ElementAtOrDefault(position) is { } entry)
            RequestDeleteBooking(entry.ListIndex, callback);
    }

    public void Skip(int position, BookingRequestFinishedCallback? callback)
    {
        if (Entries.ElementAtOrDefault(position) is { } entry)
            RequestSkipBooking(entry.ListIndex, callback);
    }

    bool Request(MetaDataBase request, BookingRequestFinishedCallback? callback)
    {
        if (!IsStarted || mChildContext is not null)
        {
            var obstacle = IsStarted ? $"child state is not idle: {State}" : "is not started.";
            log.Info($"Failed to Send{request.message} because {obstacle}");
            return false;
        }
        if (request is MetadataRequestAdd { serializedinfo: { } json })
            Log.Info(json);
        mChildContext = new(request, callback);
        return true;
    }

    void AwaitAnswer(ChildContext request, MetaDataResponseToken token)
    {
        // Only the first answer counts. A NAK isn't final: the token is dropped and a later Update
        // tries again. After a NAK at 300 ms, attempts go on, paced by Resend, until the request
        // is 5000 ms old and ends as TimeOut.
        var answer = token.ReceivedData.FirstOrDefault();
        if (answer is MetadataACK)
        {
            Finish(request, BookingRequestResult.Accepted);
        }
        else if (answer is not null || token.IsTimeout)
        {
            // Null gets here only on a timeout, which needs no warning.
            if (answer is not (null or MetaDataBase))
                log.Warning($"Received metadata is not MetaDataBase. Type is {answer.GetType()}");
            token.Dispose();
            request.Token = null;
        }
    }

    void Finish(ChildContext request, BookingRequestResult result)
    {
        request.Token?.Dispose();
        // Cleared before the callback runs, so that the callback can start the next request.
        mChildContext = null;
        request.Callback?.Invoke(this, new(result));
    }

    /// <summary>The request in flight.</summary>
    sealed record ChildContext(MetaDataBase MetaData, BookingRequestFinishedCallback? Callback)
    {
        /// <summary>
        /// Taken once for the whole request, not for each attempt, so resending doesn't put off the
        /// give-up time.
        /// </summary>
        public readonly long StartTimeMsec = RoomClock.NowMsec;
        public readonly Repeater Resend = new(RequestStartBookingSendIntervalMsec);
        public MetaDataResponseToken? Token;
    }
}
