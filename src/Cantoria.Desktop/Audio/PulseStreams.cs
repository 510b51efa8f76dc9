using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cantoria.Media;

namespace Cantoria.Desktop;

/// <summary>
/// Asks a PulseAudio server, or PipeWire's stand-in for one, what it holds of this process's playback stream: the stream's
/// buffer and the sink's own latency. SDL opens the stream on a connection of its own and tells neither, so this is a second
/// connection that looks the stream up by the process that it belongs to. Where no such server runs, there is none.
/// </summary>
sealed unsafe partial class PulseStreams : IDisposable
{
    const int NoAutospawn = 1, StateReady = 4, StateFailed = 5, OperationRunning = 0;

    static readonly TimeSpan ConnectAgainAfter = TimeSpan.FromSeconds(5);

    readonly Api api;
    readonly nint mainloop;
    readonly TimeProvider time;
    readonly string processId = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    GCHandle self;
    nint context, operation;
    long connectedAt;

    // Touched only with the main loop's lock held, which its own thread holds while it calls back.
    OutputLatency? asker;
    int askedIn;
    (uint Index, long Usec)? found;

    PulseStreams(Api api, TimeProvider time)
    {
        (this.api, this.time) = (api, time);
        self = GCHandle.Alloc(this);
        mainloop = api.NewMainloop();
        api.StartMainloop(mainloop);
        api.Lock(mainloop);
        Connect();
        api.Unlock(mainloop);
    }

    public static PulseStreams? TryOpen(TimeProvider time) => Api.TryLoad() is { } api ? new PulseStreams(api, time) : null;

    /// <summary>
    /// Asks, and tells <paramref name="latency"/> the answer when it comes, stamped with its generation at asking. A question
    /// still unanswered is left to finish first.
    /// </summary>
    public void Ask(OutputLatency latency)
    {
        api.Lock(mainloop);
        try
        {
            if (operation != 0)
            {
                if (api.OperationState(operation) == OperationRunning)
                    return;
                api.UnrefOperation(operation);
                operation = 0;
            }
            // A server that has gone, or was never there, is looked for again now and then.
            var state = context == 0 ? StateFailed : api.ContextState(context);
            if (state >= StateFailed && time.GetElapsedTime(connectedAt) > ConnectAgainAfter)
                Connect();
            if (state != StateReady)
                return;
            (asker, askedIn, found) = (latency, latency.Generation, null);
            operation = api.ListSinkInputs(context, &OnSinkInput, GCHandle.ToIntPtr(self));
        }
        finally
        {
            api.Unlock(mainloop);
        }
    }

    public void Dispose()
    {
        api.Lock(mainloop);
        if (operation != 0)
            api.UnrefOperation(operation);
        Disconnect();
        api.Unlock(mainloop);
        api.StopMainloop(mainloop);
        api.FreeMainloop(mainloop);
        self.Free();
    }

    // A stream that SDL has reopened leaves the old one behind for a moment; the server numbers the newer one higher.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnSinkInput(nint context, SinkInputInfo* info, int isLast, nint self)
    {
        var owner = (PulseStreams)GCHandle.FromIntPtr(self).Target!;
        if (isLast != 0)
        {
            if (isLast > 0 && owner.found is { } stream)
                owner.asker?.Report(owner.askedIn, (int)Math.Round(stream.Usec * AudioFormat.SampleRate / 1e6));
            return;
        }
        if (info == null || owner.found is { } newer && newer.Index > info->Index)
            return;
        if (Marshal.PtrToStringUTF8(owner.api.ProcessIdOf(info->Properties)) == owner.processId)
            owner.found = (info->Index, (long)(info->BufferUsec + info->SinkUsec));
    }

    void Connect()
    {
        Disconnect();
        connectedAt = time.GetTimestamp();
        context = api.NewContext(api.MainloopApi(mainloop), "Cantoria");
        if (api.ConnectContext(context, 0, NoAutospawn, 0) < 0)
            Disconnect();
    }

    void Disconnect()
    {
        if (context == 0)
            return;
        api.DisconnectContext(context);
        api.UnrefContext(context);
        context = 0;
    }
}
