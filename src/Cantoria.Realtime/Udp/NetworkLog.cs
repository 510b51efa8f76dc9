using System.Globalization;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cantoria.Realtime;

/// <summary>
/// Takes the network library's messages, which it would otherwise print, into our log. Strangers can make it complain
/// at will by sending junk, so only a few lines a minute get through, and a count of the rest.
/// </summary>
public sealed class NetworkLog : INetLogger
{
    public const int MaxLinesPerWindow = 10;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    static readonly NetworkLog Instance = new();

    readonly Lock gate = new();
    ILogger target = NullLogger.Instance;
    TimeProvider time = TimeProvider.System;
    DateTimeOffset windowStart;
    int written, suppressed;

    NetworkLog()
    {
    }

    /// <summary>Where the library's messages go from now on; before the first call, nowhere.</summary>
    public static void WriteTo(ILogger logger, TimeProvider? time = null)
    {
        lock (Instance.gate)
            (Instance.target, Instance.time) = (logger, time ?? TimeProvider.System);
        Install();
    }

    /// <summary>Called before any socket is made, so that nothing of the library's ever reaches the console.</summary>
    internal static void Install() => NetDebug.Logger ??= Instance;

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        var ours = level switch
        {
            NetLogLevel.Error => LogLevel.Warning,
            NetLogLevel.Warning => LogLevel.Information,
            NetLogLevel.Info => LogLevel.Debug,
            _ => LogLevel.Trace,
        };
        lock (gate)
        {
            if (!target.IsEnabled(ours))
                return;
            var now = time.GetUtcNow();
            if (now - windowStart >= Window)
            {
                if (suppressed > 0)
                    target.LogWarning("[Network] {Count} more messages of the network library were left out", suppressed);
                (windowStart, written, suppressed) = (now, 0, 0);
            }
            if (written == MaxLinesPerWindow)
            {
                suppressed++;
                return;
            }
            written++;
            target.Log(ours, "[Network] {Message}", Format(str, args));
        }
    }

    static string Format(string text, object[] args)
    {
        try
        {
            return args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
