/*
 * Fetches what the song page shows, through a state machine followed by a chain of callbacks.
 * StepFetching moves status on by at most one state per call, while the callbacks of the two
 * detail requests only store answers and raise the finished flags that it waits for. Once the
 * relations request is sent, status is Idle and each callback starts the next request: relations,
 * karaoke model, ranking. The older details are needed even when the AI details succeed, since
 * they bring the contents id.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

// The AI details and the older ones, in the order that the song's known number allows; then its relatives, its
// karaoke model and its contest.
public partial class SongDetail
{
    const string DetailFailed = "楽曲の詳細情報の取得に失敗しました";

    readonly MusicDetailInfoAI currentMusicInfoAI = new();

    MusicDetailInfoLegacy? currentMusicInfoLegacy;
    /// <summary>
    /// A finished flag means that waiting is over, not that it went well. The error flag decides
    /// later whether the older details and the karaoke model fill the page in place of the AI
    /// details.
    /// </summary>
    bool isFinishedGetMusicDetailInfoAI, isGetMusicDetailInfoAIError, isFinishedGetMusicDetailInfoLegacy1;
    /// <summary>
    /// Set when only the contents id can be used to ask first: the older details then supply the
    /// request number that the AI request needs.
    /// </summary>
    bool shouldCallDetailAIAfterLegacy, detail3_acquired;

    /// <summary>
    /// Each executor is created on first use and then kept, so its callback is registered once
    /// however many songs are shown.
    /// </summary>
    ExecGetMusicDetailInfoAI DetailAI => field ??= Owner.AddExecutor<ExecGetMusicDetailInfoAI>(serverApiFinishedGetDetailInfoAI);
    ExecGetMusicDetailId1 Detail1 => field ??= Owner.AddExecutor<ExecGetMusicDetailId1>(serverApiFinishedGetDetail1);
    ExecGetRelationedMusic Relations => field ??= Owner.AddExecutor<ExecGetRelationedMusic>(serverApiFinishedGetLyricFlag);
    ExecGetMusicDetailId3 Detail3 => field ??= Owner.AddExecutor<ExecGetMusicDetailId3>(serverApiFinishedGetDetail3);

    ExecGetScoreRankingForClassic Ranking =>
        field ??= Owner.AddExecutor<ExecGetScoreRankingForClassic>(serverApiFinishedGetScoreRanking);

    /// <summary>Takes details that were fetched beforehand, in place of asking for them.</summary>
    public void SetMusicDetailInfoAI(MusicDetailInfoAI info)
    {
        // Entering the waiting state with the finished flag already up makes the next StepFetching
        // treat the copy like an answer that has just arrived.
        currentMusicInfoAI.CopyFrom(info);
        (isFinishedGetMusicDetailInfoAI, isGetMusicDetailInfoAIError, status) = (true, false, Status.GettingMusicDetailAI);
    }

    // An answer that is still on its way would describe the former song.
    void AbandonRequests()
    {
        // Reading these properties also creates the executors that have not been used yet.
        foreach (var executor in (ApiExecutor[])[DetailAI, Detail1, Relations, Detail3, Ranking, Reference])
            executor.CloseExecutor();
    }

    void StepFetching()
    {
        // With a request number the order is AI, older details, relations. With
        // shouldCallDetailAIAfterLegacy it is older details, AI, relations.
        switch (status)
        {
            case Status.StartGetMusicDetailAI:
                StartGetDetailAI();
                break;
            case Status.GettingMusicDetailAI when isFinishedGetMusicDetailInfoAI:
                if (!isGetMusicDetailInfoAIError)
                    updateUIInfoBySongDetailAI();
                status = Status.EndGetMusicDetailAI;
                break;
            case Status.EndGetMusicDetailAI when shouldCallDetailAIAfterLegacy:
                // The older details arrived first in this order, but had to wait until now: how
                // much of them is used depends on whether the AI request failed.
                updateUIInfoBySongDetailLegacy();
                status = Status.StartGetMusicRelations;
                break;
            case Status.EndGetMusicDetailAI:
                status = Status.StartGetMusicDetailLegacy1;
                break;
            case Status.StartGetMusicDetailLegacy1:
                StartGetDetailLegacy();
                break;
            case Status.GettingMusicDetailLegacy1 when isFinishedGetMusicDetailInfoLegacy1:
                // Here the AI result is already known, so the older details can be applied at
                // once. In the other order EndGetMusicDetailAI applies them.
                if (!shouldCallDetailAIAfterLegacy)
                    updateUIInfoBySongDetailLegacy();
                status = Status.EndGetMusicDetailLegacy1;
                break;
            case Status.EndGetMusicDetailLegacy1 when currentMusicInfoLegacy is null:
                Fail(DetailFailed);
                // The placeholder appears only if no song name is on the page, so that a name
                // already shown survives the failure.
                if (songNameLabel.Text == "")
                    ShowSong("", "", "この曲の情報を読み込めませんでした", "");
                status = Status.Idle;
                break;
            case Status.EndGetMusicDetailLegacy1:
                status = shouldCallDetailAIAfterLegacy ? Status.StartGetMusicDetailAI : Status.StartGetMusicRelations;
                break;
            case Status.StartGetMusicRelations:
                Relations.SetRequestData(targetContents.m_contentsId);
                Start(Relations, "GetLyricFlag");
                status = Status.Idle;
                break;
        }
    }

    /// <summary>
    /// Leaves the loading display on if the request has started and off if it has not. The callback
    /// of a started request has to carry on or take it down.
    /// </summary>
    static bool Start(ApiExecutor executor, string name)
    {
        var started = executor.StartApi();
        if (!started)
            Log.Info($"[GetSongDetail] Failed to Create {name}");
        ShowLoading(started);
        return started;
    }

    void StartGetDetailAI()
    {
        currentMusicInfoAI.Clear();
        DetailAI.SetRequestData(targetContents.m_requestNo);
        (isFinishedGetMusicDetailInfoAI, isGetMusicDetailInfoAIError) = (false, !DetailAI.StartApi());
        // A request that cannot start skips the waiting state and with it the AI update of the
        // page. The older details are still used, and fill the page since the error flag is set.
        status = isGetMusicDetailInfoAIError ? Status.EndGetMusicDetailAI : Status.GettingMusicDetailAI;
        ShowLoading(!isGetMusicDetailInfoAIError);
        if (!isGetMusicDetailInfoAIError)
            return;
        Log.Info("Failed to start ExecGetMusicDetailInfoAI.");
        DialogCommon.ShowError(DetailFailed);
    }

    void serverApiFinishedGetDetailInfoAI(EventArgsApiExecutorFinished report)
    {
        (isFinishedGetMusicDetailInfoAI, isGetMusicDetailInfoAIError) = (true, !currentMusicInfoAI.Read(report));
        DetailAI.CloseExecutor();
    }

    void StartGetDetailLegacy()
    {
        // The two calls pick different overloads, by contents id or by request number, according
        // to which one is known.
        if (shouldCallDetailAIAfterLegacy)
            Detail1.SetRequestData(targetContents.m_contentsId);
        else
            Detail1.SetRequestData(targetContents.m_requestNo);

        // A request that cannot start ends as one that has failed.
        isFinishedGetMusicDetailInfoLegacy1 = !Start(Detail1, "GetDetailId1");
        status = Status.GettingMusicDetailLegacy1;
    }

    void serverApiFinishedGetDetail1(EventArgsApiExecutorFinished report)
    {
        // A failure leaves null, which StepFetching turns into the error message and which
        // IsPlayable later refuses.
        currentMusicInfoLegacy = report.IsSuccess ? MusicDetailInfoLegacy.Read(report.RequestNumber) : null;
        // A link may write the number without its hyphen; the score, the ranking and a take need the service's own form.
        if (currentMusicInfoLegacy is null)
            Log.Info("[GetSongDetail] Failed GetDetailId1");
        else if (shouldCallDetailAIAfterLegacy || currentMusicInfoLegacy.RequestNo != "")
            targetContents = targetContents with { m_requestNo = currentMusicInfoLegacy.RequestNo };
        Detail1.CloseExecutor();
        isFinishedGetMusicDetailInfoLegacy1 = true;
    }

    void serverApiFinishedGetLyricFlag(EventArgsApiExecutorFinished report)
    {
        // A failed answer counts as no entries, so the lyrics button stays as it was and the chain
        // still goes on to the karaoke model.
        var count = report.IsSuccess ? (uint)ExecGetRelationedMusic.AnswerOf(report.RequestNumber).Length : 0;
        var relatives = Entries.Of(report.RequestNumber, count, (n, index) => ExecGetRelationedMusic.AnswerOf(n)[index]);
        if (relatives.FirstOrDefault(entry => entry.m_contentsId == targetContents.m_contentsId) is { } own)
            lyricsButton.Interactable = own.m_lyricsFlag != 0;
        Relations.CloseExecutor();
        Detail3.SetRequestData(targetContents.m_contentsId);
        Start(Detail3, "GetDetailId3");
    }

    void serverApiFinishedGetDetail3(EventArgsApiExecutorFinished report)
    {
        // The AI details have already given the original key and the scoring flag, so the model is
        // read only when they failed. The chain goes on to the ranking either way.
        if (isGetMusicDetailInfoAIError && report.IsSuccess)
        {
            var model = ExecGetMusicDetailId3.AnswerOf(report.RequestNumber);
            (rawOriginalKey, supportsScoring, detail3_acquired) = (model.m_shift, model.m_scoringType != 0, true);
            ShowOffers();
        }
        else if (isGetMusicDetailInfoAIError)
            Log.Info("[GetSongDetail] Failed GetDetailId3");
        Detail3.CloseExecutor();
        ShowLoading(false);
        RequestUpdateVantleTotalCount();
    }

    void RequestUpdateVantleTotalCount()
    {
        // supportsScoring is settled by now, from the AI details or from the model. Without
        // scoring or a request number there is no ranking to ask for.
        if (!supportsScoring || targetContents.m_requestNo == "")
            return;
        Ranking.SetRequestData(targetContents.m_requestNo, totalScore: 0);
        Start(Ranking, "GetScoreRankingForClassic");
    }

    void serverApiFinishedGetScoreRanking(EventArgsApiExecutorFinished report)
    {
        if (!report.IsSuccess)
            Log.Info("[GetSongDetail] Failed GetScoreRankingForClassic");
        // A failed ranking shows a total of 0.
        SetVantleUI(report.IsSuccess ? ExecGetScoreRankingForClassic.AnswerOf(report.RequestNumber).m_totalCount : 0);
        Ranking.CloseExecutor();
        ShowLoading(false);
    }
}
