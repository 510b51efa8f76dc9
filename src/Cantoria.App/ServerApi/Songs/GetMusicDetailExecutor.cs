/*
 * Runs a look-up as a chain of at most two requests that report back through callbacks. StartApi
 * sends the AI request, AiFinished reads its answer, and when that is unusable FallBack sends the
 * same request number through the older executor, which ends in LegacyFinished. Both paths finish
 * by raising ExecutorFinished with a DetailInfo. Call SetRequestData before StartApi, and leave
 * the number alone until the event, since the fallback reads the shared field again.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Looks a song's names up by its request number: with the AI detail, and with the older one where that fails.</summary>
public sealed class GetMusicDetailExecutor : Component
{
    public delegate void EventHandlerGetMusicDetailFinished(DetailInfo info);

    ExecGetMusicDetailInfoAI? execGetMusicDetailInfoAI;
    ExecGetMusicDetailId1? execGetMusicDetailId1;
    string targetRequestNo = "";

    /// <summary>Raised once after each <see cref="StartApi"/> that answered true, also on failure.</summary>
    public event EventHandlerGetMusicDetailFinished? ExecutorFinished;

    /// <summary>
    /// Both executors are added to the owner on first use and then kept, with their finish
    /// callbacks attached at that moment.
    /// </summary>
    ExecGetMusicDetailInfoAI Ai => execGetMusicDetailInfoAI ??= Owner.AddExecutor<ExecGetMusicDetailInfoAI>(AiFinished);

    ExecGetMusicDetailId1 Legacy => execGetMusicDetailId1 ??= Owner.AddExecutor<ExecGetMusicDetailId1>(LegacyFinished);

    public void SetRequestData(string requestNo) => targetRequestNo = requestNo;

    /// <summary>False while an earlier look-up is under way.</summary>
    public bool StartApi()
    {
        // Both must be idle, because the second request of an earlier look-up may still be running
        // after the first has closed.
        if (Ai.CurrentState != ApiExecutor.ExecutorState.NotStart || Legacy.CurrentState != ApiExecutor.ExecutorState.NotStart)
            return false;
        Note($"Start ExecGetMusicDetailInfoAI. requestNo={targetRequestNo}");
        Ai.SetRequestData(targetRequestNo);
        // When this is false no fallback is tried here; the second request starts only from
        // AiFinished.
        return Ai.StartApi();
    }

    public void CloseExecutor()
    {
        // The fields are used instead of the properties, so that closing does not create an
        // executor that was never needed.
        execGetMusicDetailInfoAI?.CloseExecutor();
        execGetMusicDetailId1?.CloseExecutor();
    }

    void AiFinished(EventArgsApiExecutorFinished report)
    {
        // The answer is read before closing, and the executor is closed before the event, so
        // handlers run with it already closed.
        var info = ReadAi(report);
        Ai.CloseExecutor();
        if (info is null)
            FallBack();
        else
            ExecutorFinished?.Invoke(info);
    }

    /// <summary>
    /// Null means "use the fallback": the request failed, there are no contents, or the title or
    /// artist is an empty string.
    /// </summary>
    static DetailInfo? ReadAi(EventArgsApiExecutorFinished report)
    {
        if (!report.IsSuccess)
        {
            Note($"Failed to execute ExecGetMusicDetailInfoAI. ({report.StatusCode})");
            return null;
        }
        if (ExecGetMusicDetailInfoAI.AnswerOf(report.RequestNumber).Contents.Length == 0)
        {
            Note("ExecGetMusicDetailInfoAI returns no contents.");
            return null;
        }

        var song = ExecGetMusicDetailInfoAI.AnswerOf(report.RequestNumber).Base;
        if (song.m_artistName == "")
            Note("ExecGetMusicDetailInfoAI returns empty or null ArtistName.");
        if (song.m_title == "")
            Note("ExecGetMusicDetailInfoAI returns empty or null ContentsName.");
        // The tie-up comes from the first contents entry only, which the length check above
        // guarantees to exist.
        var tieUp = ExecGetMusicDetailInfoAI.AnswerOf(report.RequestNumber).Contents[0].m_highlightTieUp;
        return song.m_artistName == "" || song.m_title == ""
            ? null
            : new(report, HasDetailInfo: true, song.m_title, song.m_artistName, tieUp, song.m_requestNo);
    }

    void FallBack()
    {
        Note("Start ExecGetMusicDetailId1 due to ExecGetMusicDetailInfoAI was failed.");
        Legacy.SetRequestData(targetRequestNo);
        if (Legacy.StartApi())
            return;
        Note("Failed to start ExecGetMusicDetailId1.");
        // No second report will arrive, so the event is raised here, with HasDetailInfo false and
        // RawResult null.
        ExecutorFinished?.Invoke(new());
    }

    void LegacyFinished(EventArgsApiExecutorFinished report)
    {
        // Failure keeps this value: the report is passed on, but HasDetailInfo stays false and the
        // names stay empty.
        var info = new DetailInfo(report);
        if (report.IsSuccess)
        {
            var song = ExecGetMusicDetailId1.AnswerOf(report.RequestNumber).Base;
            var artist = ExecGetMusicDetailId1.AnswerOf(report.RequestNumber).Artist;
            // TieUpInfo is not set on this path and stays empty.
            info = new(report, HasDetailInfo: true, song.m_contentsName, artist.m_artistName, RequestNo: song.m_requestNo);
        }
        else
        {
            Note($"Failed to execute ExecGetMusicDetailId1. ({report.StatusCode})");
        }
        Legacy.CloseExecutor();
        ExecutorFinished?.Invoke(info);
    }

    static void Note(string line) => Log.Info($"[GetMusicDetailExecutor] {line}");

    /// <summary>The outcome of a look-up. <c>RawResult</c> is the report of the request that gave it, if one did.</summary>
    public sealed record DetailInfo(
        EventArgsApiExecutorFinished? RawResult = null,
        bool HasDetailInfo = false,
        string ContentsName = "",
        string ArtistName = "",
        string TieUpInfo = "",
        string RequestNo = "");
}
