/*
 * Finds out where a song streams from and at which quality, then hands over to the preparation of
 * playback. updateOnStartGetUrl sends the request, serverApiFinishedGetURL merely stores the
 * answer, and updateOnGettingUrl waits for its flag before it chooses an entry and sets address
 * and resolution. Failures leave through Fail. WatchBuffering then times the preparation and, when
 * it drags on, asks a solo user or restarts an online session at low quality.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

// The streaming address, the video quality, and the watch on a preparation that takes too long.
public sealed partial class KaraokeManager
{
    const float PreparingWarningTimeSec = 10;
    /// <summary>
    /// Takes the place of the server's status when a request succeeds without contents, so the
    /// error dialog then shows 9999 rather than a code of success.
    /// </summary>
    const uint NoContentsStatus = 9999;

    readonly List<PluginParloResponseDataGetMusicStreamingURLContents> contentsList = [];
    ExecGetMusicStreamingURL? execGetUrl;
    bool isFinishedGetUrlApi, isForcedLowQuality;
    uint getUrlApiStatusCode;
    string playbackUrl = "", highBitrateUrl = "", lowBitrateUrl = "";
    ulong contentsId;
    /// <summary>
    /// The first flag is used up by one warning; the second holds back the start of playback while
    /// the question is open.
    /// </summary>
    bool useBufferingConfirmDialog = true, showingBufferingConfirmDialog;
    float preparingTime;

    /// <summary>Standard quality for this session, whatever is saved. Only a stopped session accepts it.</summary>
    public void SetForceLowQuality(bool force)
    {
        if (state == State.Stop)
            isForcedLowQuality = force;
    }

    /// <summary>
    /// The forced setting wins over the saved one without changing it, and IsHighQuality, the
    /// address and the resolution all follow from here.
    /// </summary>
    public int GetVideoQuality() => isForcedLowQuality ? SystemData.VideoQualityLow : SystemData.SystemSaveData.VideoQuality;

    public void SetVideoResolution(int width, int height) => player.SetResolution(width, height);

    public void SetPlaybackUrl(string url) => playbackUrl = url;

    public void setPlaybackUrlsHighLow(string high, string low) => (highBitrateUrl, lowBitrateUrl) = (high, low);

    /// <summary>A song that has become ready waits for the answer to the question about the slow line.</summary>
    bool allowStartPlayback => !showingBufferingConfirmDialog;

    bool IsHighQuality => GetVideoQuality() == SystemData.VideoQualityHigh;

    /// <summary>The next preparation asks for the addresses again, and so takes the low one.</summary>
    static void SaveLowQuality()
    {
        SystemData.SystemSaveData.VideoQuality = SystemData.VideoQualityLow;
        SystemData.SaveSystemSaveData();
    }

    void updateOnStartGetUrl()
    {
        (isFinishedGetUrlApi, getUrlApiStatusCode) = (false, 0);
        // Old entries must go before the request starts: the callback only appends, and an empty
        // list is what marks a failure.
        contentsList.Clear();
        // The executor is created once with its callback and used again for later requests.
        execGetUrl ??= Owner.AddExecutor<ExecGetMusicStreamingURL>(serverApiFinishedGetURL);
        execGetUrl.SetRequestData(song.RequestNo, SystemData.SystemSaveData.StreamingToken, IsOnline ? 1u : 0u);
        if (execGetUrl.StartApi())
        {
            Log.Info("[KaraokeManager] Succeeded to start GetMusicStreamingURL API.");
            innerState = InnerState.GettingUrl;
        }
        else
        {
            Log.Info("[KaraokeManager] Failed to start GetMusicStreamingURL API.");
            Fail(ErrorType.StartGetStreamingUrlFailed);
        }
    }

    void serverApiFinishedGetURL(EventArgsApiExecutorFinished report)
    {
        (isFinishedGetUrlApi, getUrlApiStatusCode) = (true, report.StatusCode);
        if (!report.IsSuccess)
            Log.Info($"[KaraokeManager] Failed to GetMusicStreamingURL API. (status={report.StatusCode:x})");
        // IsSuccess is tested first in each round, so the answer is not looked up after a failure
        // and the list stays empty.
        for (var i = 0u; report.IsSuccess && i < (uint)ExecGetMusicStreamingURL.AnswerOf(report.RequestNumber).Contents.Length; i++)
        {
            var entry = ExecGetMusicStreamingURL.AnswerOf(report.RequestNumber).Contents[i];
            contentsList.Add(entry);
            Log.Info($"[KaraokeManager] contents[{i}] contentsId={entry.m_contentsId} duet={entry.m_duet}");
        }
        execGetUrl!.CloseExecutor();

        if (report.IsSuccess && contentsList.Count == 0)
        {
            Log.Info("[KaraokeManager] GetMusicStreamingURL API was succeeded but has no contents.");
            getUrlApiStatusCode = NoContentsStatus;
        }
    }

    void updateOnGettingUrl()
    {
        if (!isFinishedGetUrlApi)
            return;
        // This covers a failed request as well as a successful one without contents.
        if (contentsList.Count == 0)
        {
            Log.Info("[KaraokeManager] Failed to execute GetMusicStreamingURL API.");
            Fail(ErrorType.GetStreamingUrlFailed);
            return;
        }

        Log.Info("[KaraokeManager] Succeeded to execute GetMusicStreamingURL API.");
        (var entry, contentsId) = StreamChoice.Choose(contentsList, song, selectedMusicType, IsReplay);
        setPlaybackUrlsHighLow(entry.m_highBitrateUrl, entry.m_lowBitrateUrl);
        SetPlaybackUrl(IsHighQuality ? highBitrateUrl : lowBitrateUrl);
        var quality = GetVideoQuality();
        SetVideoResolution(SystemData.GetVideoResolutionX(quality), SystemData.GetVideoResolutionY(quality));
        // Comes last, because the address and the resolution must be set before the player is
        // prepared.
        preparePlaybackInternal(playbackRestartFlag);
    }

    void WatchBuffering()
    {
        if (showingBufferingConfirmDialog || !useBufferingConfirmDialog
            || innerState is not (InnerState.Prepare or InnerState.Preparing))
            return;
        // Time counts only in the two preparing states and while no question is open. From zero,
        // with frames of 0.25 s, the 40th reaches 10 and triggers the warning.
        preparingTime += FrameClock.DeltaTime;
        if (preparingTime < PreparingWarningTimeSec)
            return;

        // Cleared before anything else happens, so that the following frames do not ask or restart
        // again. An online session at low quality uses up its warning without any effect.
        useBufferingConfirmDialog = false;
        if (!IsOnline)
        {
            ShowBufferingContinueConfirmDialog(isHighQualityVideo: IsHighQuality && moviePlayer is not null);
        }
        else if (IsHighQuality)
        {
            RestartKaraokeWithLowQuality();
            Log.Info("!!!!!!!!!!!!!!!!RESTART!!!!!!!!!!!!!!!!!!!!!!");
        }
    }

    void RestartKaraokeWithLowQuality()
    {
        // The quality is saved before the restart, since the new preparation reads it to pick the
        // address.
        SaveLowQuality();
        StopWithRestartFlag(restart: true);
    }
}
