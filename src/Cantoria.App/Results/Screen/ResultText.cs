using System.Globalization;

namespace TolvSmph;

/// <summary>How the numbers of a result are written.</summary>
public static class ResultText
{
    public const string invalidScoreString = "--.---", invalidDateString = "----/--/--";

    /// <summary>Only a full score reads 100: one just below it is not rounded up.</summary>
    public static string Points(float points) => points switch
    {
        < 0 => invalidScoreString,
        >= 100 => "100.000",
        _ => Math.Min(points, 99.999f).ToString("00.000", CultureInfo.InvariantCulture),
    };

    public static string Count(int count) => count.ToString("00", CultureInfo.InvariantCulture);

    public static string Date(int year, int month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            ? FormattableString.Invariant($"{year:0000}/{month:00}/{day:00}")
            : invalidDateString;
}
