/*
 * Sorts messages on the link's thread: audio goes straight to the callback, the rest is copied
 * into a queue that TryTake empties on the polling thread. Both threads change the count of
 * waiting bytes, hence the interlocked steps.
 */
using System.Collections.Concurrent;

namespace Cantoria.Realtime;

/// <summary>Carries a link's messages from its thread to the one that polls. Audio does not wait for that.</summary>
sealed class Inbox(Action<ushort, ReadOnlySpan<byte>> receiveAudio) : ILinkListener
{
    const int MaxWaitingBytes = 16 << 20;
    /// <summary>
    /// Charged on top of each length, so that many tiny messages reach the limit too.
    /// </summary>
    const int BytesPerEntry = 64;

    readonly ConcurrentQueue<byte[]> messages = new();
    volatile bool isClosed;
    int waitingBytes, received, dropped;

    public bool IsClosed => isClosed;
    public int Received => received;
    public int Dropped => dropped;

    public void OnReceived(ReadOnlySpan<byte> bytes, bool reliable)
    {
        if (!Message.TryParse(bytes, out var message))
            return;
        Interlocked.Increment(ref received);
        if (message.Kind == MessageKind.Audio)
        {
            receiveAudio(message.Peer, message.Body);
        }
        else if (message.Kind >= MessageKind.Data && Volatile.Read(ref waitingBytes) > MaxWaitingBytes)
        {
            // Over the limit, kinds from Data up are dropped; lower ones are still queued.
            CountDropped();
        }
        else
        {
            // Counted before it is queued, so a quick TryTake cannot bring the count below zero.
            Interlocked.Add(ref waitingBytes, bytes.Length + BytesPerEntry);
            messages.Enqueue(bytes.ToArray());
        }
    }

    public void OnClosed() => isClosed = true;

    public void CountDropped() => Interlocked.Increment(ref dropped);

    public bool TryTake(out Message message)
    {
        message = default;
        if (!messages.TryDequeue(out var bytes))
            return false;
        Interlocked.Add(ref waitingBytes, -bytes.Length - BytesPerEntry);
        return Message.TryParse(bytes, out message);
    }
}
