namespace Cantoria.Service.Lobby;

/// <summary>Holds off whoever keeps asking for room numbers that do not exist, since a number opens the door.</summary>
sealed class GuessLimit
{
    public const int MaxMissesPerMember = 10;

    // Accounts cost nothing, so the address counts too; but a household shares one.
    public const int MaxMissesPerAddress = 40;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    readonly Queue<(Caller By, DateTimeOffset At)> misses = [];

    public bool Allows(Caller caller, DateTimeOffset now)
    {
        while (misses.TryPeek(out var oldest) && oldest.At <= now - Window)
            misses.Dequeue();
        return misses.Count(miss => miss.By.Member == caller.Member) < MaxMissesPerMember
            && misses.Count(miss => miss.By.Address == caller.Address) < MaxMissesPerAddress;
    }

    public void NoteMiss(Caller caller, DateTimeOffset now) => misses.Enqueue((caller, now));
}
