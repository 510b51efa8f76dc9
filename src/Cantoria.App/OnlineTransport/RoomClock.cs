namespace TolvSmph.OnlineKaraoke;

/// <summary>The real time, in whole milliseconds, by which the room protocols repeat their messages and give up.</summary>
static class RoomClock
{
    public static long NowMsec => (long)Math.Round(FrameClock.RealTime * 1000);

    public static long Since(long msec) => NowMsec - msec;
}
