using System.Globalization;

namespace TolvSmph;

/// <summary>Date-times packed as the decimal number yyyyMMddHHmmss.</summary>
public static class AppLocalTime
{
    public static DateTime Now => LocalNow.DateTime;

    static DateTimeOffset LocalNow => Stage.Get<TimeProvider>().GetLocalNow();

    public static ulong GetTimeUlong(DateTime dateTime) =>
        ulong.Parse(dateTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    public static ulong GetLocalTime() => GetTimeUlong(Now);

    /// <summary>Adds this machine's present offset from UTC, whatever its time zone is.</summary>
    public static DateTime GetJstDateTime(DateTime utcDateTime) => utcDateTime + LocalNow.Offset;

    public static ulong GetJstUlong(DateTime utcDateTime) => GetTimeUlong(GetJstDateTime(utcDateTime));
}
