using Cantoria.Media;
using Cantoria.Realtime;

namespace Fennrow.Rtc;

/// <summary>Joins a client to the mixer and the microphone on a timer: frames are too rare, and coding allocates.</summary>
sealed class RoomSound : IDisposable
{
    static readonly TimeSpan Period = TimeSpan.FromMilliseconds(4);

    readonly Lock gate = new();
    readonly Microphone microphone;
    readonly ITimer timer;

    public RoomSound(RealtimeClient client, Mixer mixer, Microphone microphone, TimeProvider time)
    {
        this.microphone = microphone;
        Outgoing = new OutgoingSound(client.Voice, mixer, microphone);
        Incoming = new IncomingSound(client, mixer);
        timer = time.CreateTimer(_ => Pump(), null, Period, Period);
    }

    public OutgoingSound Outgoing { get; }

    public IncomingSound Incoming { get; }

    /// <summary>Only changes are passed on, as the microphone has other users with wishes of their own.</summary>
    public bool CancelsEcho
    {
        get;
        set
        {
            if (field != value)
                microphone.CancelsEcho = field = value;
        }
    }

    public void Dispose()
    {
        timer.Dispose();
        Incoming.Dispose();
        CancelsEcho = false;
    }

    void Pump()
    {
        if (!gate.TryEnter())
            return;
        try
        {
            Incoming.Pump();
            Outgoing.Pump();
        }
        finally
        {
            gate.Exit();
        }
    }
}
