/*
 * Fetches playlists, captions and segments over HTTP, each held whole in memory. The public
 * getters all go through GetAsync, which repeats ReadAsync while the service is unreachable, and
 * then check or decode the bytes. ReadAsync makes one attempt and, however it ends, adds it to the
 * history and the totals. These are shared by concurrent downloads and are touched only under the
 * gate.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Cantoria.Contracts;

namespace Cantoria.Media;

/// <summary>
/// Downloads the pieces of one song, trying again after a broken connection, and keeps the record of its reads.
/// </summary>
public sealed class StreamDownloader(HttpClient http)
{
    const int Attempts = 3;
    const long LargestDownload = 512 << 20;
    /// <summary>
    /// Multiplied by the attempt's number: 200 ms after the first failure, 400 ms after the second.
    /// </summary>
    static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(200);

    // The network runs in real time, however fast the app's own clock is turned.
    readonly TimeProvider time = TimeProvider.System;
    readonly Lock gate = new();
    readonly List<SegmentRead> history = [];
    long totalBytes;
    TimeSpan totalTime;

    /// <summary>How long the service may stay silent before the download is given up.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(30);

    public AuthenticationHeaderValue? Credentials { get; init; }

    /// <summary>
    /// Copied under the gate, so a caller can walk the list while downloads go on adding to it.
    /// Each attempt has its own entry, so one address may appear up to three times per call.
    /// </summary>
    public IReadOnlyList<SegmentRead> History
    {
        get
        {
            lock (gate)
                return [.. history];
        }
    }

    public double MegabitsPerSecond
    {
        get
        {
            // Bits per microsecond are megabits per second: 2,500,000 bytes in 2 s are 20,000,000
            // bits in 2,000,000 µs, or 10. Failed attempts count too, with the bytes they got and
            // the time they took.
            lock (gate)
                return totalTime > TimeSpan.Zero ? totalBytes * 8 / totalTime.TotalMicroseconds : 0;
        }
    }

    public async Task<string> GetTextAsync(Uri address, CancellationToken cancel) =>
        Encoding.UTF8.GetString(await GetAsync(address, cancel));

    public async Task<Captions> GetCaptionsAsync(Uri address, CancellationToken cancel)
    {
        var captions = JsonSerializer.Deserialize<Captions>(await GetAsync(address, cancel), JsonSerializerOptions.Web);
        // JSON can leave out or null what the types promise, so everything is checked here once. A
        // line without syllables, or a syllable without text, rejects the whole song; an empty
        // list of lines passes.
        return captions is { Title: not null, Artist: not null, Credits: not null, Lines: not null, DurationMs: > 0 }
            && captions.Lines.All(line => line?.Syllables is [_, ..] parts && parts.All(syllable => syllable?.Text is not null))
            ? captions
            : throw new StreamException(StreamFault.Corrupt, "The captions are incomplete.");
    }

    /// <summary>Downloads a segment and checks that it is a row of whole transport-stream packets.</summary>
    public async Task<byte[]> GetSegmentAsync(Uri address, CancellationToken cancel)
    {
        const int packetSize = 188, syncByte = 0x47;
        var bytes = await GetAsync(address, cancel);
        // A length that is no multiple of 188 means a cut packet; the loop then looks for the sync
        // byte at the head of each packet and stops at the first that lacks it.
        var isWhole = bytes.Length > 0 && bytes.Length % packetSize == 0;
        for (var at = 0; isWhole && at < bytes.Length; at += packetSize)
            isWhole = bytes[at] == syncByte;
        return isWhole ? bytes : throw new StreamException(StreamFault.Corrupt, $"{NameOf(address)} is damaged.");
    }

    /// <exception cref="StreamException" />
    public async Task<byte[]> GetAsync(Uri address, CancellationToken cancel)
    {
        // Only an unreachable service is worth another try; a refusal or corrupt data goes
        // straight to the caller. On the third attempt the filter no longer matches, so that
        // failure is thrown as well and the loop can't run on.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await ReadAsync(address, cancel);
            }
            catch (StreamException error) when (error.Fault == StreamFault.Unreachable && attempt < Attempts)
            {
                await Task.Delay(RetryDelay * attempt, time, cancel);
            }
        }
    }

    static string NameOf(Uri address) => string.Concat(address.Segments.TakeLast(2));

    async Task<byte[]> ReadAsync(Uri address, CancellationToken cancel)
    {
        var started = time.GetTimestamp();
        // Filled in as facts arrive, so that a failed attempt still records how far it came. A
        // status of 0 means that no response was received.
        var read = new SegmentRead(NameOf(address), 0, 0, 0, 0, StreamFault.None);
        var filled = 0;
        // Fires when the caller cancels or when the service stays silent for too long; the catch
        // below tells the two apart by looking at the caller's own token.
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        try
        {
            silence.CancelAfter(Patience);
            using var request = new HttpRequestMessage(HttpMethod.Get, address) { Headers = { Authorization = Credentials } };
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
            // A missing length becomes 0 and is rejected below, since the buffer is sized from it
            // before the body is read.
            var length = response.Content.Headers.ContentLength ?? 0;
            read = read with { StatusCode = (int)response.StatusCode, ContentLength = length };
            if (response.StatusCode != HttpStatusCode.OK)
                throw new StreamException(StreamFault.Refused, $"{read.Name} was answered with {read.StatusCode}.")
                {
                    StatusCode = response.StatusCode,
                };
            if (read.ContentLength is <= 0 or > LargestDownload)
                throw new StreamException(StreamFault.Corrupt, $"{read.Name} has no sensible length.");

            var bytes = new byte[read.ContentLength];
            await using var body = await response.Content.ReadAsStreamAsync(silence.Token);
            while (filled < bytes.Length)
            {
                // Starts the wait afresh for each piece, so Patience limits the silence between
                // pieces and not the length of the whole download.
                silence.CancelAfter(Patience);
                // Asking for at least one byte makes a body that ends early throw; a plain read
                // would return 0 and the loop would never finish.
                filled += await body.ReadAtLeastAsync(bytes.AsMemory(filled), 1, cancellationToken: silence.Token);
            }
            return bytes;
        }
        catch (Exception error) when (!cancel.IsCancellationRequested)
        {
            // Reached only if the caller has not cancelled, so running out of patience becomes a
            // stream fault here, while the caller's own cancellation passes through unchanged and
            // is recorded without a fault.
            var failure = StreamException.From(error);
            var socketError = (error.GetBaseException() as SocketException)?.ErrorCode ?? 0;
            read = read with { Fault = failure.Fault, SocketError = socketError };
            throw failure;
        }
        finally
        {
            lock (gate)
            {
                history.Add(read with { Bytes = filled });
                totalBytes += filled;
                totalTime += time.GetElapsedTime(started);
            }
        }
    }
}
