using System.Globalization;

namespace Cantoria.Service;

/// <summary>Instants are stored as Unix milliseconds; dates are told, and months begin, in the service's own time zone.</summary>
public static class ServiceCalendar
{
    extension(TimeProvider time)
    {
        public long NowMs => time.GetUtcNow().ToUnixTimeMilliseconds();

        public DateTime LocalNow => time.GetLocalNow().DateTime;

        public DateTime LocalTimeOf(long unixMs) =>
            TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(unixMs), time.LocalTimeZone).DateTime;
    }

    /// <summary>The date as yyyyMMddHHmmss; empty for none.</summary>
    public static string Digits(DateTime? date) => date?.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) ?? "";

    /// <summary>The month as the number yyyyMM.</summary>
    public static int MonthOf(DateTime date) => date.Year * 100 + date.Month;
}
