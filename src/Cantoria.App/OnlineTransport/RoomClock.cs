namespace TolvSmph.OnlineKaraoke;

/// <summary>The real time by which the room protocols repeat their messages and give up.</summary>
sealed class RoomClock
{
    readonly TimeProvider time = Stage.Get<TimeProvider>();
    readonly long origin;

    public RoomClock() => origin = time.GetTimestamp();

    public static long NowMsec => Stage.Local<RoomClock>().ElapsedMsec;

    long ElapsedMsec => time.GetElapsedTime(origin).Ticks / TimeSpan.TicksPerMillisecond;

    public static long Since(long msec) => NowMsec - msec;
}
