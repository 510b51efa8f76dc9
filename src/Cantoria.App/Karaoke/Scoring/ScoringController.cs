/*
 * Joins the karaoke session to the scoring engine and holds the state that the staff display draws
 * from. The reference data goes in first; PrepareForScoring then reads it back and loads the first
 * two pages, StartScoring opens the way for UpdateDrawing, and StopScoring closes it.
 * GetScoreResult combines the engine's result with the chapter times of the same reference. Both
 * pages share one StaffReference, and the scoring data is a static instance that this component
 * attaches its counters to and detaches them from.
 */
using static Grisk.Skorva.SkorvaConstant;
using static Grisk.Skorva.SkorvaStruct;
using static TolvSmph.KaraokeManager;
using static TolvSmph.MusicStaffConstants;
using Skorva = Grisk.Skorva.Plugin;

namespace TolvSmph;

/// <summary>The session's way to the scoring engine, and the live display of what the engine hears.</summary>
public sealed partial class ScoringController : Component
{
    const int MIC_LATENCY_MS_DEFAULT = 30;
    const double SCORING_FINISH_TIME_OFFSET_TIME_SEC = 3;

    public OnlineKaraokeMode onlineKaraokeMode;

    /// <summary>
    /// Two are enough, as only the current page and one neighbour are on show; displayPage and
    /// subPage point to them in turn.
    /// </summary>
    internal readonly ScoringPage[] scoringPages;
    internal readonly PageSwitchingVariables pageSwitching = new();
    internal readonly PageJudge pageJudge = new();
    internal readonly Cursor cursor = new();
    internal readonly Chapter chapter = new();
    internal SingingTechniqueCounter singingTechniqueCounter = null!;
    internal PageStarCounter starCounter = null!;
    internal KeyRange keyRange = null!;
    internal SceneObject canvasGroup = null!;

    readonly StaffReference reference = new();
    readonly ScoringData scoringData = ScoringData.Instance;
    int micLatencyMs, dispLatencyMs;
    /// <summary>
    /// The bare end of the last note. The public property adds 3 s, so a note ending at 200 s gives
    /// 203 s.
    /// </summary>
    double scoringFinishTimeSec;
    /// <summary>
    /// isPrepared lets StartScoring through, and isScoring lets UpdateDrawing draw. StopScoring
    /// resets both, so each run has to be prepared again.
    /// </summary>
    bool isVantleMode, isReplaying, isPrepared, isScoring;

    public ScoringController()
    {
        scoringPages = [new(reference), new(reference)];
        (displayPage, subPage) = (scoringPages[0], scoringPages[1]);
    }

    /// <summary>How late the voice comes in: as measured or set, or else a usual value.</summary>
    public static int MicLatencyInUseMs => SystemData.SkorvaLatencyMs is not 0 and var stored ? stored : MIC_LATENCY_MS_DEFAULT;

    /// <summary>While it is set the display stands still.</summary>
    public bool IsPausing { get; set; }

    /// <summary>When the first note begins.</summary>
    public double ScoringStartTimeSec { get; private set; }

    /// <summary>A little after the last note has ended.</summary>
    public double ScoringFinishTimeSec => scoringFinishTimeSec + SCORING_FINISH_TIME_OFFSET_TIME_SEC;

    bool IsListener => onlineKaraokeMode == OnlineKaraokeMode.Listener;

    public void SetIsVantleMode(bool value) => isVantleMode = value;

    public void SetIsReplaying(bool value) => isReplaying = value;

    public void SetRelevantObjectsActive(bool isActive) => Owner.SetActive(isActive);

    public void SetReferenceData(byte[]? bytes, uint size) => Skorva.SetScoreReferenceRawData(bytes, size);

    public void SetKey(int key) => Skorva.SetTransposeKey(key);

    public void SetPbxStatus(PbxStatus status) => Skorva.SetPbxStatus(status);

    public bool LoadPbxData(string path) => Skorva.LoadPbxData(path);

    public bool SavePbxData(string path) => Skorva.SavePbxData(path);

    public void Pause(bool isPaused) => IsPausing = isPaused;

    /// <summary>The song time that the engine has scored.</summary>
    public double GetScroingTimeSec() => scoringData.accurateTimeSec - micLatencyMs / 1000.0;

    public bool PrepareForScoring(int key)
    {
        dispLatencyMs = SystemData.DisplayLatencyMs + Grisk.PlaybackOffsets.FrameSyncMs;
        micLatencyMs = MicLatencyInUseMs;
        // The engine gets the same latency that GetScroingTimeSec later subtracts, so the two must
        // not drift apart.
        Skorva.SetMicLatencyMs(micLatencyMs);
        Log.Info($"ScoringController DisplayLatency:{dispLatencyMs} ms, SkorvaLatency:{micLatencyMs} ms");

        // The engine prepares the reference before it is copied into reference.Data. Note times,
        // pages, chapter and key range below are all read from that copy, so this has to come
        // first.
        Skorva.PrepareReferenceData();
        Skorva.GetScoreReferenceData(ref reference.Data);
        (ScoringStartTimeSec, scoringFinishTimeSec) =
            reference.NumNotes > 0 ? (reference.Note(0).start, reference.Note(reference.NumNotes - 1).finish) : (0, 0);

        Clear();
        // The first page has no predecessor, hence null. The second takes the first one's times,
        // so the order matters.
        displayPage.SetPageData(0, null);
        subPage.SetPageData(1, displayPage.pageTimeSec);
        pageSwitching.state = PageSwitchState.CURRENT_ONLY;
        PrepareCompanions(key);
        (preDrawTimeSec, IsVisible, isPrepared) = (0, false, true);
        return true;
    }

    public bool StartScoring()
    {
        if (!isPrepared)
            return false;
        Skorva.StartScoring();
        return isScoring = true;
    }

    public void StopScoring()
    {
        Skorva.StopScoring();
        isPrepared = isScoring = false;
        Clear();
    }

    /// <summary>The engine's result, with the singing areas and choruses as shares of the time that is sung.</summary>
    public bool GetScoreResult(ref ScoreResultData data)
    {
        if (!Skorva.GetScoreResultData(ref data))
            return false;

        ref var song = ref reference.Data;
        // These are references, so the counts and shares written below land in the caller's data
        // and not in a copy.
        ref var chapters = ref data.chapterData;
        var first = song.areasStartTimeMiliSec[0];
        // Runs from the start of the first singing area to the end of the last, and is a float so
        // that the shares keep their fractions. Choruses are measured on this same scale.
        float range = reference.NumAreas > 0 ? song.areasFinishTimeMiliSec[reference.NumAreas - 1] - first : 0;
        (chapters.numMeloAreas, chapters.numChorusAreas) = (song.header.numAreas, song.header.numChoruses);
        Relate(song.areasStartTimeMiliSec[..chapters.numMeloAreas], chapters.meloRelativeStartTimes);
        Relate(song.areasFinishTimeMiliSec[..chapters.numMeloAreas], chapters.meloRelativeEndTimes);
        Relate(song.chorusesStartTimeMiliSec[..chapters.numChorusAreas], chapters.chorusRelativeStartTimes);
        Relate(song.chorusesFinishTimeMiliSec[..chapters.numChorusAreas], chapters.chorusRelativeEndTimes);
        return true;

        void Relate(ReadOnlySpan<int> times, Span<float> shares)
        {
            // With a first start of 10000 ms and a range of 200000 ms, a time of 60000 ms becomes
            // 0.25. Without a range each share is 0, which avoids dividing by zero. The target
            // span must be at least as long as the times.
            for (var i = 0; i < times.Length; i++)
                shares[i] = range > 0 ? (times[i] - first) / range : 0;
        }
    }

    protected override void OnDestroy()
    {
        (scoringData.techniqueCounter, scoringData.starCounter) = (null, null);
        scoringData.Reset();
    }

    void PrepareCompanions(int key)
    {
        // A contest has its own overlay in the place of the counters, the range and the chapter.
        singingTechniqueCounter.Owner.SetActive(!isVantleMode);
        chapter.Hide(useFading: false);
        chapter.SetScoreReferenceData(reference);
        // Stays hidden until UpdateDrawing first shows the staff, which displays it unless
        // isVantleMode is set.
        keyRange.HideWithoutFade();
        keyRange.SetRange(reference.Data.minMidiNumber, reference.Data.maxMidiNumber, key);

        cursor.SetScoringAreaWidth(Page.AreaSize.X);
        // Half the difference in width. A cursor area of 1000 over a page of 900 gives an offset
        // of 50.
        cursor.SetBeginOffset((cursor.GetCursorAreaWidth() - Page.AreaSize.X) / 2);
        // Parks the cursor at time 0 of a page that starts at 10 and spans 20, that is, before the
        // page begins.
        cursor.SetPosition(0, 10, 20);
        cursor.SetActive(true);
        pageJudge.Erase();

        (scoringData.techniqueCounter, scoringData.starCounter) = (singingTechniqueCounter, isVantleMode ? starCounter : null);
        scoringData.Reset();
    }
}
