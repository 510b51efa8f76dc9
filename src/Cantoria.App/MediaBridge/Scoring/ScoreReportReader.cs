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

    /// <summary>The file's texts, each a member named "ScoreReport" and its number.</summary>
    public sealed class ScoreReport : Dictionary<string, JsonElement>
    {
        public string GetReport(int reportId) =>
            TryGetValue($"ScoreReport{reportId}", out var member) && member.ValueKind == JsonValueKind.String
            && member.GetString() is { Length: > 0 } text
                ? text
                : invalidReportString;
    }
}
