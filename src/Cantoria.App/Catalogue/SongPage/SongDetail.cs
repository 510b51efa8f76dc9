/*
 * Keeps the state of the song page and drives it from OnFrame. StartGetDetail drops what was under
 * way, resets the page and picks the first request; from then on the status decides whether a
 * frame advances fetching or singing. Favourites run beside this through callbacks that change the
 * heart only after the server has agreed. The mode tells a replay from a new performance, and a
 * session once started is watched apart from the status, so it is still ended when the page moves
 * to another song.
 */
using Grisk.Fonix;
using TolvSmph.OnlineKaraoke;
using TolvSmph.ServerApi;
using static TolvSmph.KaraokeManager;

namespace TolvSmph;

/// <summary>The page that shows one song, takes the member's choices for it, and starts, replays or books it.</summary>
public sealed partial class SongDetail : Component
{
    /// <summary>
    /// The order matters: OnFrame sends values from StartGetMusicDetailAI upwards to StepFetching
    /// and lower ones to StepSinging. A new status must be placed on the side of the step that
    /// handles it.
    /// </summary>
    public enum Status
    {
        Idle,
        Preparing,
        StartMeasureLatency,
        MeasuringLatency,
        StartKaraoke,
        PreparingToSing,
        Singing,
        StartGetMusicDetailAI = 9,
        GettingMusicDetailAI,
        EndGetMusicDetailAI,
        StartGetMusicDetailLegacy1,
        GettingMusicDetailLegacy1,
        EndGetMusicDetailLegacy1,
        StartGetMusicRelations,
    }

    public enum Mode { Normal, Replay }

    /// <summary>
    /// Marks an ID that is not known. StartRegisterFavorite treats 0 the same way.
    /// </summary>
    public const ulong InvalidContentsId = ulong.MaxValue;

    internal const string FavoriteOffer = "お気に入り", FavoriteDone = "登録済み";

    internal TickerManager tickerManager = null!;
    internal TickerTextScript songNameLabel = null!, artistNameLabel = null!, firstLineLabel = null!;
    internal TickerTextScript otherInfoLabel = null!, functionsLabel = null!;
    internal SongCover cover = null!;
    internal Label vantleCountLabel = null!;
    internal Button lyricsButton = null!, artistButton = null!, vantleRankingButton = null!, favoriteButton = null!;
    internal Image favoriteIcon = null!;
    internal Label favoriteCaption = null!;
    internal TextButton singButton = null!;
    internal SceneObject replayMask = null!;

    PluginParloContents targetContents = new(InvalidContentsId);
    /// <summary>
    /// An artist code of 0 means that none is known, which is why ShowArtistLeaf can fall back from
    /// the first to the second.
    /// </summary>
    uint targetArtistCode, targetArtistCodeLegacy, searchType;
    string searchKeyword = "";
    bool isOnlinekaraoke, isFavorite;
    Mode mode;
    FavoriteRegisterWrapper? favoriteRegister;
    FavoriteRemoveWrapper? favoriteRemove;
    GriskFonixSource? cuePlayer;

    public Status status { get; private set; }

    static MainScreen Main => MainScreen.Current;

    public void StartGetDetail(string reqNo) => StartGetDetail(new PluginParloContents(m_requestNo: reqNo));

    /// <summary>Fills the page with a song. Showing the page is the caller's business.</summary>
    public void StartGetDetail(PluginParloContents contents, bool clearSearchInfo = true)
    {
        // Comes before the fields change, so that requests for the previous song are dropped while
        // the page still belongs to it.
        AbandonRequests();
        // The new status would end the calls to MeasureLatency, which otherwise stops the
        // measurement, so it is stopped here.
        if (status == Status.MeasuringLatency)
            Mic.StopMeasureOutputLatency();
        // Must be set before Clear and SetActiveReplayMask, which read it to decide on recording
        // and on the sing button's caption.
        isOnlinekaraoke = OnlineRoomManager.Instance.IsConnected;
        if (clearSearchInfo)
            SetSearchInfo(0, "");

        // The AI request goes by request number. Contents that come without one therefore start
        // with the legacy request, which has to work from the contents ID.
        shouldCallDetailAIAfterLegacy = string.IsNullOrEmpty(contents.m_requestNo);
        // When a request number is given, an ID passed along with it is discarded, so the
        // favourite button reports an error until a fetch has supplied one.
        targetContents = shouldCallDetailAIAfterLegacy ? contents : contents with { m_contentsId = InvalidContentsId };
        status = shouldCallDetailAIAfterLegacy ? Status.StartGetMusicDetailLegacy1 : Status.StartGetMusicDetailAI;
        Clear();
        // Puts the page in Normal mode. For a replay, SetActiveReplayMask(true) and SetRecItem
        // must follow this call, since it resets both the mode and the key.
        SetActiveReplayMask(false);
    }

    /// <summary>How the member found the song, for the usage log.</summary>
    public void SetSearchInfo(uint searchType, string keyword) => (this.searchType, searchKeyword) = (searchType, keyword);

    public string GetTargetContentsRequestNo() => targetContents.m_requestNo;

    /// <summary>
    /// Replay locks the choices, as they belong to the recording. Otherwise the button books the
    /// song when online and sings it when not; replay takes precedence over both.
    /// </summary>
    public void SetActiveReplayMask(bool sw)
    {
        mode = sw ? Mode.Replay : Mode.Normal;
        replayMask.Interactable = !sw;
        (singButton.Caption.Text, singButton.Icon.Sprite) =
            sw ? ("再生する", MaterialIconKind.Play)
            : isOnlinekaraoke ? ("予約する", MaterialIconKind.PlaylistPlus)
            : ("歌う", MaterialIconKind.MicrophoneVariant);
    }

    /// <summary>Takes the choices that a recording was made with, and keeps it for the replay.</summary>
    public void SetRecItem(SystemRecData.RecItem recItem)
    {
        // The recording's file paths tell its kind: a video path means Video and otherwise Audio
        // is assumed, just as a Pbx path means Scoring and its absence Normal.
        selectedRecordingTarget = string.IsNullOrEmpty(recItem.VideoFilePath) ? RecordingTarget.Audio : RecordingTarget.Video;
        selectedScoringMode = string.IsNullOrEmpty(recItem.PbxFilePath) ? KaraokeMode.Normal : KaraokeMode.Scoring;
        (keyValue, replayedItem) = (recItem.KaraokeKey, recItem);
        ShowChoices();
    }

    /// <summary>
    /// Adds the song to the favourites. For a song that is one already, the filled heart asks, as the favourites list
    /// does, whether to take it out.
    /// </summary>
    public void StartRegisterFavorite()
    {
        // Checked before the favourite state, so neither adding nor removing is tried without a
        // usable ID.
        if (targetContents.m_contentsId is InvalidContentsId or 0)
        {
            DialogCommon.ShowError("お気に入りの登録に失敗しました");
            return;
        }
        if (isFavorite)
        {
            DialogCommon.Ask(FavoriteMusicList.RemovalQuestion, yes: RemoveFavorite);
            return;
        }
        // The wrapper is made on first use and kept. Subscribing only then makes the handler run
        // once per answer, however often the button is pressed.
        if (favoriteRegister is null)
            (favoriteRegister = Owner.AddComponent<FavoriteRegisterWrapper>()).ApiFinished += serverApiFinishedRegisterFavorite;
        ShowLoading(true);
        favoriteRegister.AddFavorite(targetContents.m_contentsId);
    }

    public void ShowLyrics() => Main.One<SongLyrics>().LoadImage(targetContents.m_contentsId);

    public void PrepareRankingBoardList(VantleRankingBoardList list)
    {
        // An empty request number, as with a song known only by its contents ID so far, leaves the
        // list unasked and is merely logged.
        if (GetTargetContentsRequestNo() is { Length: > 0 } requestNo)
            list.GetRankingList(requestNo);
        else
            Log.Info("PrepareRankingBoardList: Request No isn't obtained.");
    }

    public void ShowArtistLeaf(SearchResultListArtistLeaf artistLeaf)
    {
        // Either request may have supplied a code; the legacy one serves only if the other is 0.
        var artistCode = targetArtistCode != 0 ? targetArtistCode : targetArtistCodeLegacy;
        Log.Info($"ShowArtistLeaf ArtistCode:{artistCode}, ArtistName:{artistNameLabel.Text}");
        var search = Main.One<SearchTransitionManager>();
        search.Initialzie();
        search.SwitchToArtistLeafWithoutAnim();
        artistLeaf.ForceBackToSongDetail = true;
        artistLeaf.SearchArtist(new PluginParloArtist(artistCode, artistNameLabel.Text));
    }

    public void PlaybackCue(int cueId) => (cuePlayer ??= Owner.AddComponent<GriskFonixSource>()).Play(cueId);

    protected override void OnFrame()
    {
        // Checked in every frame, so a lost connection turns the page away from booking even if
        // nobody touches it. It is not turned to booking when a connection comes up later; that is
        // read in StartGetDetail.
        if (isOnlinekaraoke && !OnlineRoomManager.Instance.IsConnected)
            StopOfferingBooking();
        if (status >= Status.StartGetMusicDetailAI)
            StepFetching();
        else
            StepSinging();
        // Stands after the step and outside the status branches: a session that fails as it starts
        // is ended in the same frame, and one is also ended while another song's details are being
        // fetched.
        if (holdsSession && (karaokeManager.IsStopped || karaokeManager.HasError))
            EndSession();
    }

    static void ShowLoading(bool isLoading)
    {
        if (isLoading)
            LoadingSplash.Instance?.Enable();
        else
            LoadingSplash.Instance?.Disable();
    }

    static void Fail(string message)
    {
        ShowLoading(false);
        DialogCommon.ShowError(message);
    }

    /// <summary>
    /// The heart is filled only on success. A full list gets its own message, since trying again
    /// would not help there.
    /// </summary>
    void serverApiFinishedRegisterFavorite(EventArgsApiExecutorFinished report)
    {
        ShowLoading(false);
        if (report.IsSuccess)
        {
            ShowFavorite(true);
            DialogCommon.ShowNotice("お気に入りに登録しました");
        }
        else if (report.StatusCode == ApiCommon.StatusCode_CountExceeded)
            DialogCommon.ShowError("お気に入りに登録できる楽曲件数が上限に達しています");
        else
            DialogCommon.ShowError("お気に入りの登録に失敗しました");
    }

    /// <summary>
    /// Called when the member says yes to the question of StartRegisterFavorite, which has already
    /// checked the ID.
    /// </summary>
    void RemoveFavorite()
    {
        if (favoriteRemove is null)
            (favoriteRemove = Owner.AddComponent<FavoriteRemoveWrapper>()).ApiFinished += serverApiFinishedRemoveFavorite;
        ShowLoading(true);
        favoriteRemove.RemoveFavorite(targetContents.m_contentsId);
    }

    void serverApiFinishedRemoveFavorite(EventArgsApiExecutorFinished report)
    {
        ShowLoading(false);
        if (report.IsSuccess)
            ShowFavorite(false);
        else
            DialogCommon.ShowError(FavoriteMusicList.RemovalFailed);
    }

    /// <summary>
    /// Returns the page to a song about which nothing is known: no IDs, no scoring, key 0 and the
    /// single type None. Recording is offered from the start, except online. The fields are set
    /// before ShowOffers draws from them.
    /// </summary>
    void Clear()
    {
        (targetArtistCode, targetArtistCodeLegacy) = (0, 0);
        defaultContentsId = guideVocalContentsId = originalVideoContentsId = InvalidContentsId;
        (currentMusicInfoLegacy, detail3_acquired, isGetMusicDetailInfoAIError) = (null, false, false);
        guideVocalValuesAI = [];

        (keyValue, rawOriginalKey, musicTypeIndex, supportedMusicTypes) = (0, 0, 0, [MusicType.None]);
        (supportsScoring, supportsRecording) = (false, !isOnlinekaraoke);
        SetLastReservedKaraokeMode();
        SetLastReservedRecordingTarget();

        lyricsButton.Interactable = false;
        ShowFavorite(false);
        ShowSong("", "", "", "");
        ShowOffers();
        SetVantleUI(0);
    }

    /// <summary>
    /// Empty texts blank the page. The cover is then asked for without a request number, so it
    /// shows a plain sleeve and fetches nothing.
    /// </summary>
    void ShowSong(string title, string artist, string firstLine, string tieUp)
    {
        (songNameLabel.Text, artistNameLabel.Text, firstLineLabel.Text, otherInfoLabel.Text) = (title, artist, firstLine, tieUp);
        cover.Show(title, title == "" ? "" : targetContents.m_requestNo);
        artistButton.Interactable = artist != "";
    }

    void ShowOffers()
    {
        // None is a placeholder and is not listed. The type's number is the index into
        // musicTypeStrings, so each type offered needs an entry there. With two types and scoring,
        // three names are joined; with none of these the line is empty.
        var functions = supportedMusicTypes.Where(type => type != MusicType.None).Select(type => musicTypeStrings[(int)type]);
        functionsLabel.Text = string.Join("・", supportsScoring ? functions.Append("採点") : functions);
        tickerManager.Refresh();
        ShowChoices();
    }

    // Only the AI details tell whether the song is a favourite already; without them the button offers to add it.
    void ShowFavorite(bool isFavorite)
    {
        // This field decides what the next press does, adding or asking about removal, and is also
        // handed to the session, so it must change together with the heart.
        this.isFavorite = isFavorite;
        favoriteIcon.Sprite = isFavorite ? MaterialIconKind.Heart : MaterialIconKind.HeartPlus;
        favoriteCaption.Text = isFavorite ? FavoriteDone : FavoriteOffer;
        favoriteButton.Border = isFavorite ? Palette.Pink : default;
    }

    void SetVantleUI(uint totalCount)
    {
        // Counts above 99,999 are cut to that figure, so 120,000 reads 99999人. The button needs at
        // least one entry and stays off while online.
        vantleCountLabel.Text = $"{Math.Min(totalCount, 99_999)}人";
        vantleRankingButton.Interactable = totalCount > 0 && !isOnlinekaraoke;
    }
}
