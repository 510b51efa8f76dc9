/*
 * Pairs the exception that ended a stream with a fault code, and converts other exceptions to this
 * form while keeping them as the inner exception.
 */
using System.Net;
using System.Text.Json;
using Cantoria.Ffmpeg;

namespace Cantoria.Media;

/// <summary>The failure that ended a stream.</summary>
public sealed class StreamException(StreamFault fault, string message, Exception? cause = null) : Exception(message, cause)
{
    public StreamFault Fault { get; } = fault;

    /// <summary>What the service answered, if it refused.</summary>
    public HttpStatusCode? StatusCode { get; init; }

    /// <summary>
    /// A StreamException passes through unchanged, keeping its fault and status. Every cancellation
    /// reads as TimedOut, so callers must rule out their own first, as BackgroundWork.Run does;
    /// unlisted types become Unreachable.
    /// </summary>
    public static StreamException From(Exception error) => error switch
    {
        StreamException known => known,
        FfmpegMissingException => new(StreamFault.DecoderMissing, error.Message, error),
        FfmpegException or JsonException or FormatException => new(StreamFault.Corrupt, error.Message, error),
        OperationCanceledException => new(StreamFault.TimedOut, "The service stopped sending.", error),
        _ => new(StreamFault.Unreachable, error.Message, error),
    };
}
