using TolvSmph.OnlineKaraoke;

namespace Cantoria.App.Tests.OnlineTransport;

/// <summary>A karaoke session that plays nothing, takes a moment to get ready and to stop, and notes what it is told.</summary>
sealed class SimulatedKaraoke
{
    readonly Repeater finishRequest = new(1000);
    double busyUntil;
    bool isSinger;

    public SimulatedKaraoke(string member)
    {
        var protocol = KaraokeStartProtocol.Instance;
        protocol.PrepareKaraoke += (singer, song, isLate) =>
        {
            (isSinger, HasEnded) = (singer == member, false);
            Note($"{(isLate ? "late " : "")}{singer}:{song.RequestNo}");
        };
        protocol.CheckKaraokeReady += () => !IsStuck && FrameClock.Time >= busyUntil;
        protocol.StartKaraoke += () => Note("start");
        protocol.RequestFinishKaraoke += () => Note("stop");
        protocol.CheckKaraokeFinished += () => FrameClock.Time >= busyUntil;
        protocol.FinishKaraoke += () =>
        {
            isSinger = false;
            Note("end");
        };
    }

    public List<string> History { get; } = [];

    /// <summary>The song does not get ready.</summary>
    public bool IsStuck { get; set; }

    /// <summary>The song has played to its end, upon which its singer keeps asking the room to finish.</summary>
    public bool HasEnded { get; set; }

    public void Update()
    {
        if (isSinger && HasEnded && finishRequest.TakeTurn())
            KaraokeStartProtocol.Instance.SendRequestStopKaraoke();
    }

    void Note(string what)
    {
        History.Add(what);
        busyUntil = FrameClock.Time + 0.7;
    }
}
