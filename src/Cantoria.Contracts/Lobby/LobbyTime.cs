using System.Globalization;

namespace Cantoria.Contracts;

/// <summary>Times as the lobby service writes and reads them: texts in UTC.</summary>
public static class LobbyTime
{
    const string AnswerPattern = "yyyy-MM-d'T'H:m:s'Z'";
    const string RequestPattern = "yyyy-MM-dd'T'HH:mm:ss.FFFK";
    const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    /// <summary>A time in an answer, which has whole seconds.</summary>
    public static string Format(DateTimeOffset time) => time.UtcDateTime.ToString("s", CultureInfo.InvariantCulture) + "Z";

    public static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, AnswerPattern, CultureInfo.InvariantCulture, Utc, out time);

    /// <summary>A time in a request, which may have milliseconds.</summary>
    public static string FormatRequested(DateTime time) =>
        time.ToUniversalTime().ToString(RequestPattern, CultureInfo.InvariantCulture);

    public static bool TryParseRequested(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, RequestPattern, CultureInfo.InvariantCulture, Utc, out time);
}
