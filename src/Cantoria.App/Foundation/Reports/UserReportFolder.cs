/*
 * Stores a report as indented JSON in the reports folder, with the account's codes masked, and
 * then deletes all but the latest twenty. The work runs inside FileUtility.Try, whose result Store
 * passes on to UserReportSender.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Keeps the latest reports as JSON files in the data folder, for the member to pass on.</summary>
public static class UserReportFolder
{
    const int MostKept = 20;

    static readonly JsonSerializerOptions Readable =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    public static string Location => Path.Combine(Stage.Get<AppPaths>().Data, "reports");

    public static bool Store(UserReport report) => FileUtility.Try(() =>
    {
        var folder = Directory.CreateDirectory(Location);
        // Year first and fixed widths make the names sort by time as plain text, which the
        // clean-up below relies on.
        var name = FormattableString.Invariant($"{report.Time:yyyyMMdd_HHmmss_fff}.json");
        var json = WithoutSecrets(JsonSerializer.Serialize(report, Readable));
        AtomicFile.Write(Path.Combine(folder.FullName, name), Encoding.UTF8.GetBytes(json));
        foreach (var old in folder.GetFiles("*.json").OrderByDescending(file => file.Name, StringComparer.Ordinal).Skip(MostKept))
            old.Delete();
    });

    // Whoever reads a report must not come by the account.
    static string WithoutSecrets(string text)
    {
        var saved = SystemData.SystemSaveData;
        string[] secrets = [saved.ZorpId, saved.StreamingToken, LoginManager.UserCode, LoginManager.AuthToken];
        // Empty codes are skipped, as Replace throws on an empty search string.
        return secrets.Where(secret => secret.Length > 0).Aggregate(text, (rest, secret) => rest.Replace(secret, "***"));
    }
}
