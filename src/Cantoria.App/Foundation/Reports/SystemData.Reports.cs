/*
 * Fills a UserReportSender with the details of a refused registration form and asks it to send,
 * and formats a stream's read history as a single report field. The sender dictates the order of
 * the calls: Reset, then the summary and entries, then RequestSend.
 */
using System.Globalization;
using Grisk.Cinvo;

namespace TolvSmph;

public static partial class SystemData
{
    /// <summary>Reports a registration form that was refused. False while an earlier report is on its way.</summary>
    public static bool RequestSendRegistUserError(UserReportSender? sender, InitRegister.RegistUserInfo userInfo, string summary)
    {
        if (sender is null || sender.GetState() == UserReportSender.State.Sending)
            return false;
        // The sender takes entries only while it is Ready, so one that has finished its last
        // report would drop the fields below without this.
        sender.Reset();
        sender.SetSummary(summary);
        sender.AddDimension("Type", "RegistUserError");
        sender.AddField("Nickname", userInfo.nickname);
        sender.AddField("InputLength", userInfo.nickname.Length.ToString(CultureInfo.InvariantCulture));
        sender.AddField("SexCode", userInfo.sexCode.ToString(CultureInfo.InvariantCulture));
        sender.AddField("BirthDate", userInfo.birthDate);
        sender.AddField("DivCode", userInfo.divCode);
        return sender.RequestSend();
    }

    /// <summary>The hook for inquiries and playback errors, of which no reports are made.</summary>
    public static bool RequestSendUserReport(
        UserReportSender? sender, KaraokeManager.PlaybackStatistics? statistics, string summary, UserReportSender.Type type) =>
            true;

    /// <summary>
    /// Joins the values with commas in a fixed order, formatted in the invariant culture so that
    /// the system's language doesn't alter them.
    /// </summary>
    public static void addNetStmHistoryField(UserReportSender sender, Player.NetStmReadHistory history) =>
        sender.AddField("NetStmReadHistory", string.Format(
            CultureInfo.InvariantCulture, "{0}, {1}, {2}, {3}, {4}, {5}, {6}", history.readIndex, history.readByte,
            history.contentLength, history.netStmStatus, history.statusCode, history.rawErrorCode, history.urlPart));
}
