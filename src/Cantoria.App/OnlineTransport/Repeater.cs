namespace TolvSmph.OnlineKaraoke;

/// <summary>Paces something that is repeated until it is answered: due at once, then once per interval.</summary>
sealed class Repeater(long intervalMsec)
{
    long? lastTurn;

    /// <summary>True when it is due, which starts the next interval.</summary>
    public bool TakeTurn()
    {
        if (lastTurn is { } last && RoomClock.Since(last) < intervalMsec)
            return false;
        lastTurn = RoomClock.NowMsec;
        return true;
    }

    public void MakeDue() => lastTurn = null;
}
