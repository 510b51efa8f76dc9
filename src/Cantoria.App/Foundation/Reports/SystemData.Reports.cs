using System.Globalization;
using Grisk.Cinvo;

namespace TolvSmph;

public static partial class SystemData
{
    /// <summary>The hook for inquiries and playback errors, of which no reports are made.</summary>
    public static bool RequestSendUserReport(UserReportSender? sender, object? statistics, string summary, UserReportSender.Type type) =>
        true;

    public static void addNetStmHistoryField(UserReportSender sender, Player.NetStmReadHistory history) =>
        sender.AddField("NetStmReadHistory", string.Format(
            CultureInfo.InvariantCulture, "{0}, {1}, {2}, {3}, {4}, {5}, {6}", history.readIndex, history.readByte,
            history.contentLength, history.netStmStatus, history.statusCode, history.rawErrorCode, history.urlPart));
}
