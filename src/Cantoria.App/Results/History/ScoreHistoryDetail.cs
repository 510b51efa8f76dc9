/*
 * Loads a stored result with three requests in a row and passes the merged record to showResults.
 * Only the first is essential: if it fails, ShowFailure offers another try, whereas a missing
 * average or missing areas still lead to ShowResult. StartGetDtail fills all three requests
 * beforehand, so Load can run again without arguments. Leaving the page closes the requests and
 * takes the splash down.
 */
using Grisk.Skorva;
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Loads a past result, the song's national average and the song's areas, one after another, and shows them.</summary>
public sealed class ScoreHistoryDetail : Component
{
    internal readonly ScoreHistoryPage historyPage = new();
    internal readonly ShowResults showResults;
    internal readonly ListStatus status = new();
    internal ScrollView content = null!;

    /// <summary>
    /// Two executors of one type, so that the result and the average each keep their own request
    /// data and handler.
    /// </summary>
    readonly ExecGetScoringDetailForClassic execGetScoringDetail = new(), execGetScoringDetailForAverage = new();
    readonly ExecGetScoringReferenceData execGetScoringReferenceData = new();
    /// <summary>
    /// Null until the first answer has been accepted, which UpdateDetail uses to tell whether there
    /// is a song to pass on.
    /// </summary>
    PluginParloResponseDataGetScoringDetailForClassicContentsList? contents;
    /// <summary>
    /// Built by OnDetail and completed by OnAverage and OnReference, so it is ready only when
    /// ShowResult runs.
    /// </summary>
    SkorvaStruct.ScoreResultData scoreResultData;
    /// <summary>
    /// Kept because OnDetail needs it after the answer arrives, and again after a retry.
    /// </summary>
    PluginParloTimeFromYearToSecond dateTime;
    LoadingSplash? loadingSplash;

    public ScoreHistoryDetail()
    {
        showResults = new ShowResults(historyPage);
        execGetScoringDetail.ApiFinished += OnDetail;
        execGetScoringDetailForAverage.ApiFinished += OnAverage;
        execGetScoringReferenceData.ApiFinished += OnReference;
    }

    /// <summary>
    /// True after success and failure alike; isSucceeded tells them apart. Both stay false if
    /// loading is broken off.
    /// </summary>
    public bool isFinished { get; private set; }

    public bool isSucceeded { get; private set; }

    ApiExecutor[] Executors => [execGetScoringDetail, execGetScoringDetailForAverage, execGetScoringReferenceData];

    /// <summary>The answers are taken in once the page is open.</summary>
    /// <param name="joinFlag">1 for a result sung in the contest, which is set against the contest's average.</param>
    public void StartGetDtail(
        string requestNo, ulong resultInfoId, PluginParloTimeFromYearToSecond dateTime, byte joinFlag = 0)
    {
        this.dateTime = dateTime;
        execGetScoringDetail.SetRequestData(requestNo, specifyId: true, resultInfoId);
        // Asks by song with no result id, as only the average is taken from this answer.
        execGetScoringDetailForAverage.SetRequestData(requestNo, specifyId: false, 0, joinFlag);
        execGetScoringReferenceData.SetRequestData(requestNo);
        Load();
    }

    /// <summary>Fills the song page with this result's song, to be sung with scoring.</summary>
    public void UpdateDetail(SongDetail songDetail)
    {
        if (contents is null)
            return;
        songDetail.StartGetDetail(
            new PluginParloContents(contents.m_contentsId, contents.m_requestNo, m_contentsName: contents.m_contentsName));
        songDetail.SetKaraokeMode(KaraokeManager.KaraokeMode.Scoring);
    }

    protected override void OnCreate()
    {
        foreach (var executor in Executors)
            Owner.Add(executor);
    }

    protected override void OnDisable() => StopLoading();

    /// <summary>
    /// Also serves as the retry action of ShowFailure, so it resets whatever an earlier run left,
    /// including the hidden content.
    /// </summary>
    void Load()
    {
        StopLoading();
        (isFinished, isSucceeded, contents, historyPage.Enabled) = (false, false, null, false);
        showResults.Clear();
        status.Hide();
        content.SetActive(true);
        content.NormalizedPosition = 1;
        (loadingSplash = LoadingSplash.Instance)?.Enable();
        // A request that doesn't start raises no ApiFinished, so the failure has to be shown from
        // here.
        if (!execGetScoringDetail.StartApi())
            ShowFailure();
    }

    void OnDetail(EventArgsApiExecutorFinished report)
    {
        if (!HoldsResult(report))
        {
            ShowFailure();
            return;
        }
        contents = ExecGetScoringDetailForClassic.AnswerOf(report.RequestNumber)[0].Contents;
        // Replaces the whole record, so the average and areas of a result loaded earlier don't
        // carry over.
        scoreResultData = StoredResult.ToRecord(
            contents.m_score, ExecGetScoringDetailForClassic.AnswerOf(report.RequestNumber)[0].Analysis, dateTime);
        GoOnWith(execGetScoringDetailForAverage);
    }

    // The service answers 0 where there is nothing to average, as for a song that is only ever sung in the contest.
    void OnAverage(EventArgsApiExecutorFinished report)
    {
        // Only a positive average overwrites the one from ToRecord: 81234 is taken, while 0 or a
        // failed answer leaves it alone. The chain goes on in each case.
        if (HoldsResult(report)
            && ExecGetScoringDetailForClassic.AnswerOf(report.RequestNumber)[0].Contents.m_average is > 0 and var average)
            scoreResultData.totalScore_NationalAverage = (int)average;
        GoOnWith(execGetScoringReferenceData);
    }

    void OnReference(EventArgsApiExecutorFinished report)
    {
        // A failed or empty answer skips the areas silently. Only bytes that can't be converted
        // bring up the dialog, and the result is shown after that too.
        if (report.IsSuccess && (ExecGetScoringReferenceData.AnswerOrNoneOf(report.RequestNumber) ?? []) is { Length: > 0 } bytes)
        {
            var reference = new SkorvaStruct.ScoreReferenceData();
            if (Plugin.ConvertScoreReferenceData(bytes, (uint)bytes.Length, ref reference))
                StoredResult.AddAreas(ref scoreResultData.chapterData, reference);
            else
                DialogCommon.ShowError("楽曲詳細情報の取得に失敗しました\n音程欄の歌唱区間およびサビ区間情報が\n表示されません");
        }
        ShowResult();
    }

    /// <summary>
    /// Also makes sure that there is a first entry, since the callers read index 0 without a check
    /// of their own.
    /// </summary>
    static bool HoldsResult(EventArgsApiExecutorFinished report) =>
        report.IsSuccess && (uint)ExecGetScoringDetailForClassic.AnswerOf(report.RequestNumber).Length > 0;

    /// <summary>
    /// Closes the finished request before the next one starts. If that can't start, the chain ends
    /// with what has been gathered so far.
    /// </summary>
    void GoOnWith(ApiExecutor next)
    {
        CloseExecutors();
        if (!next.StartApi())
            ShowResult();
    }

    /// <summary>
    /// Reached only after OnDetail has stored contents, which is why the null check can be left
    /// out.
    /// </summary>
    void ShowResult()
    {
        StopLoading();
        showResults.SetScoreResult(contents!.m_contentsName, contents.m_artistName, scoreResultData, null);
        // Assigned from right to left, so the page is enabled before isFinished turns true.
        isFinished = isSucceeded = historyPage.Enabled = true;
    }

    void ShowFailure()
    {
        StopLoading();
        isFinished = true;
        content.SetActive(false);
        status.ShowFailed(Load, "採点結果を読み込めませんでした");
    }

    /// <summary>
    /// May be called repeatedly. The splash is forgotten once disabled, so a later call can't take
    /// down one that somebody else has enabled since.
    /// </summary>
    void StopLoading()
    {
        CloseExecutors();
        loadingSplash?.Disable();
        loadingSplash = null;
    }

    void CloseExecutors()
    {
        foreach (var executor in Executors)
            executor.CloseExecutor();
    }
}
