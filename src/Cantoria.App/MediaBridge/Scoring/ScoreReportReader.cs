using System.Text;
using System.Text.Json;

namespace Grisk.Skorva;

/// <summary>Turns a result's <c>reportId</c> into its advice text.</summary>
public static class ScoreReportReader
{
    public const string scoreReportJsonFilePath = "karaoke_score_report.json";
    public const string invalidReportString = "－－－－";

    const int ByteOrderMarkLength = 3;

    /// <summary>A routine that hands over the placeholder at once, and the text in the next frame.</summary>
    public static IEnumerable<Wait> GetScoreReportAsync(int reportId, Action<string> callback)
    {
        callback(invalidReportString);
        yield return Wait.NextFrame;
        if (ReadFile() is { Length: >= ByteOrderMarkLength } bytes)
            callback(GetScoreReportFromJson(reportId, Encoding.UTF8.GetString(bytes.AsSpan(ByteOrderMarkLength))));
    }

    public static string GetScoreReportFromJson(int reportId, string dataJson)
    {
        try
        {
            if (JsonSerializer.Deserialize<ScoreReport>(dataJson) is { } report)
                return report.GetReport(reportId);
        }
        catch (JsonException)
        {
            // Told below, like a file that holds no record.
        }
        Log.Info("Failed to parse report data file.");
        return invalidReportString;
    }

    static byte[]? ReadFile()
    {
        try
        {
            return File.ReadAllBytes(Path.Combine(Stage.Get<AppPaths>().Assets, "data", scoreReportJsonFilePath));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[ScoreReportReader] {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// The file's texts, each a member named "ScoreReport" and its number. Only the numbers below have a text; a member
    /// under any other number is passed over, as a misspelt name would be.
    /// </summary>
    public sealed class ScoreReport : Dictionary<string, JsonElement>
    {
        const int LastRoundNumber = 3000;

        // Besides every multiple of ten up to 3000.
        static readonly HashSet<int> OtherNumbers =
        [
            221, 231, 251, 261, 321, 351, 361, 371, 381, 391, 511, 512, 531, 941, 942, 951, 1101, 1111, 1121, 1131, 1141, 1151,
            1161, 1171, 1181, 1201, 1231, 1241, 1251, 1271, 1311, 1331, 1341, 1351, 1371, 1381, 1711, 1721, 1781, 1782, 1791,
            1792, 1801, 1881, 1891, 2161, 2171, 2201, 2211, 2251, 2261, 2291, 2301, 2311, 2321, 2331, 2341, 2351, 2361, 2401,
            2441, 2451, 2531, 2541, 2561, 2571, 2601, 2602, 2611, 2691, 2711, 2721, 2731, 2741, 2751, 2761, 2762, 2771, 2781,
            2791, 2801, 2811, 2821, 2831, 2841, 2851, 2861, 2871, 2881, 2891, 2901, 2911, 2921, 2931, 2941, 2951, 2961, 2971,
            2981, 2991, 3001,
        ];

        public static bool HasNumber(int reportId) =>
            reportId is >= 0 and <= LastRoundNumber && reportId % 10 == 0 || OtherNumbers.Contains(reportId);

        public string GetReport(int reportId) =>
            HasNumber(reportId) && TryGetValue($"ScoreReport{reportId}", out var member)
            && member.ValueKind == JsonValueKind.String && member.GetString() is { Length: > 0 } text
                ? text
                : invalidReportString;
    }
}
