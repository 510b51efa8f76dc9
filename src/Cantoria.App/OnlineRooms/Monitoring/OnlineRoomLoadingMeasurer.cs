namespace TolvSmph.OnlineKaraoke;

/// <summary>Judges the room connection lap by lap: by how long the room was loading, and how often the connection fell.</summary>
public sealed class OnlineRoomLoadingMeasurer
{
    readonly List<LapResult> newestFirst = [];
    Routine? lapRoutine;
    int ringSize;
    long startTimeMsec, mLastMeasureTimeMsec, mIsBusyDurationMsec;
    bool mLastIsBusy;
    VoipControllerState mLastVoipState;

    /// <summary>Raised with every bad judgement, and with the first good one after it.</summary>
    public event Action<bool>? OnIsBadConnectedChanged;

    /// <summary>Running totals, in seconds and falls, at the moment a lap closed.</summary>
    public readonly record struct LapResult(float LapTime, int DisconnectedCount, float LoadingDuration);

    public static OnlineRoomLoadingMeasurer Instance => Stage.Local<OnlineRoomLoadingMeasurer>();

    /// <summary>The share of time spent loading above which the connection is bad.</summary>
    public float loadingThreshold { get; set; } = 0.3f;

    /// <summary>The falls within one lap from which the connection is bad; 0 switches that test off.</summary>
    public int disconnectedCountThreshold { get; set; } = 2;

    /// <summary>Takes effect at the next start.</summary>
    public int MaxLapCount { get; set; } = 3;

    public float LapInterverSec { get; set; } = 300;

    public bool IsStarted { get; private set; }

    public bool IsBadConnected
    {
        get;
        private set
        {
            var isNews = field || value;
            field = value;
            if (isNews)
                OnIsBadConnectedChanged?.Invoke(value);
        }
    }

    public int DisconnectCount { get; private set; }

    public float LoadingDuration => (mIsBusyDurationMsec + (mLastIsBusy ? NowMsec - mLastMeasureTimeMsec : 0)) / 1000f;

    public float ElapsedTime => (NowMsec - startTimeMsec) / 1000f;

    long NowMsec => IsStarted ? RoomClock.NowMsec : mLastMeasureTimeMsec;

    static OnlineRoomManager Room => OnlineRoomManager.Instance;

    public void Start()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        DisconnectCount = 0;
        newestFirst.Clear();
        ringSize = Math.Max(MaxLapCount, 1);
        (startTimeMsec, mIsBusyDurationMsec, mLastIsBusy) = (NowMsec, 0, false);
        mLastVoipState = Room.VoipController.State;
        Measure();
        IsBadConnected = false;
        Room.IsBusyChanged += OnBusyChanged;
        Room.VoipController.StateChanged += OnVoipStateChanged;
        lapRoutine = Room.StartRoutine(Laps());
    }

    public void Stop()
    {
        if (!IsStarted)
            return;
        Room.IsBusyChanged -= OnBusyChanged;
        Room.VoipController.StateChanged -= OnVoipStateChanged;
        Measure();
        IsStarted = false;
        lapRoutine?.Stop();
    }

    /// <summary>A closed lap; index 0 is the newest.</summary>
    public bool TryGetLapResult(int index, out LapResult result)
    {
        result = newestFirst.ElementAtOrDefault(index);
        return index >= 0 && index < newestFirst.Count;
    }

    void OnBusyChanged(bool isBusy) => Measure();

    // The room is also busy while it waits for a turn to sing, which says nothing of the connection.
    void Measure()
    {
        if (mLastIsBusy)
            mIsBusyDurationMsec += NowMsec - mLastMeasureTimeMsec;
        mLastIsBusy = !Room.IsChatLibRunning || !Room.IsProtocolReady;
        mLastMeasureTimeMsec = NowMsec;
    }

    void OnVoipStateChanged(VoipControllerState state)
    {
        if (mLastVoipState == VoipControllerState.Running && state == VoipControllerState.Connecting)
            DisconnectCount++;
        mLastVoipState = state;
    }

    IEnumerable<Wait> Laps()
    {
        while (true)
        {
            yield return Wait.Seconds(LapInterverSec);
            newestFirst.Insert(0, new(ElapsedTime, DisconnectCount, LoadingDuration));
            if (newestFirst.Count > ringSize)
                newestFirst.RemoveAt(ringSize);
            Judge();
        }
    }

    void Judge()
    {
        var loading = newestFirst[0].LoadingDuration - newestFirst.ElementAtOrDefault(ringSize - 1).LoadingDuration;
        var span = LapInterverSec * (ringSize - 1);
        var disconnects = newestFirst[0].DisconnectedCount - newestFirst.ElementAtOrDefault(1).DisconnectedCount;
        var isBad = (disconnectedCountThreshold != 0 && disconnects >= disconnectedCountThreshold)
            || loading / span > loadingThreshold;

        Log.Warning($"Loading Time: {loading:##.00} / {span:##.00} ({loading / span * 100:##.00}%)");
        Log.Warning($"Disconnected: {disconnects}");
        Log.Warning($"BadConnectIcon -> {isBad}");
        IsBadConnected = isBad;
    }
}
