/*
 * Answers the health check and the startup requests from sections of the operator's file and from
 * the clock. Each file-based answer asks OperatorFile.Section anew, which rereads the file when it
 * has changed, so an edit shows without a restart. The section objects are cached and shared
 * between requests, so these methods only read them. No answer here depends on who is calling.
 */
using System.Globalization;

namespace Cantoria.Service.Operation;

/// <summary>What an app asks before anyone logs in.</summary>
sealed class StartupApi(OperatorFile file, TimeProvider time)
{
    public Task Health(HttpContext http)
    {
        http.Response.ContentType = "text/plain";
        return http.Response.WriteAsync(file.Section<ServiceHealth>("health").ToString());
    }

    public Reply<ServerTimeAnswer> Time(PluginParloRequestDataGetServerTime request, ApiCall call)
    {
        var now = time.LocalNow;
        // The local time's digits are read as one decimal number, not as a count since an epoch.
        // Multiplying by 1000 makes room for three more digits: a time ending in 05 seconds, at 42
        // milliseconds, ends in 05042.
        var seconds = ulong.Parse(ServiceCalendar.Digits(now), CultureInfo.InvariantCulture);
        return new ServerTimeAnswer(seconds * 1000 + (ulong)now.Millisecond);
    }

    public Reply<PluginParloResponseDataGetOsVersion> OsVersion(PluginParloRequestDataGetOsVersion request, ApiCall call)
    {
        var (minimum, title, message) = file.Section<SystemRequirements>("osVersion");
        // A platform that the operator's file does not list gets "0" as its minimum, rather than
        // an error.
        return new PluginParloResponseDataGetOsVersion(minimum.GetValueOrDefault(request.m_platform, "0"), title, message);
    }

    public Reply<PluginParloResponseDataGetAppVersion> AppVersion(PluginParloRequestDataGetAppVersion request, ApiCall call)
    {
        var app = file.Section<AppRelease>("appVersion");
        return new PluginParloResponseDataGetAppVersion(
            app.Version, app.ReleaseDate, Flag.Of(app.Mandatory), call.AddressOf(app.DownloadUrl), app.Title, app.Message);
    }

    /// <summary>
    /// Windows keep the order of the file, and an empty list gives an empty array. Start and End
    /// may be null, and are passed to Digits as they are.
    /// </summary>
    public Reply<PluginParloResponseDataGetMaintenanceDateInfo[]> Maintenance(
        PluginParloRequestDataGetMaintenanceDate request, ApiCall call) =>
        Array.ConvertAll(file.Section<MaintenanceWindow[]>("maintenance"), window =>
            new PluginParloResponseDataGetMaintenanceDateInfo(
                ServiceCalendar.Digits(window.Start), ServiceCalendar.Digits(window.End), window.Title, window.Message));

    public Reply<PluginParloResponseDataGetAccessControl> AccessControl(
        PluginParloRequestDataGetAccessControl request, ApiCall call)
    {
        var limits = file.Section<Limits>("limits");
        // The arguments are named because nearly all are uint and stand in another order than in
        // Limits; swapped by position, they would still compile.
        return new PluginParloResponseDataGetAccessControl(
            m_estimateSearchStringNum: limits.CompletionMinLength,
            m_songListGetNum: limits.PageSize,
            m_playRankingMaxNum: limits.PlayRanking,
            m_myHistoryListMaxNum: limits.PlayHistory,
            m_corvelHistoryListMaxNum: limits.ScoreHistory,
            m_corvelVantleHistoryListMaxNum: limits.ContestHistory,
            m_corvelVantleRankGetNum: limits.ContestRanks,
            m_karaokeModelNum: limits.KaraokeModel,
            m_recordingMaxNum: limits.Recordings);
    }
}
