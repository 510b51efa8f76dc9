using System.Net;

namespace Cantoria.Service.Members;

/// <summary>Holds off an address that keeps failing to log in, since a user id is all that a guesser needs.</summary>
public sealed class LoginThrottle(TimeProvider time)
{
    public const int MaxFailures = 10;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    readonly Lock gate = new();
    readonly Queue<(IPAddress From, DateTimeOffset At)> failures = [];
    readonly Dictionary<IPAddress, int> counts = [];

    /// <summary>Looks up unless the address has used up its tries. Attempts take turns, so none escapes the count.</summary>
    public Reply<Member> Attempt(IPAddress from, Func<Member?> lookUp)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            Forget(now - Window);
            int count = counts.GetValueOrDefault(from);
            if (count >= MaxFailures)
                return ApiStatus.TooManyAttempts;
            if (lookUp() is { } member)
                return member;

            counts[from] = count + 1;
            failures.Enqueue((from, now));
            return ApiStatus.UnknownMember;
        }
    }

    void Forget(DateTimeOffset before)
    {
        while (failures.TryPeek(out var oldest) && oldest.At <= before)
        {
            failures.Dequeue();
            if (--counts[oldest.From] == 0)
                counts.Remove(oldest.From);
        }
    }
}
