namespace TolvSmph.ServerApi;

/// <summary>Adds one song to the end of the member's favourites, by reading the list and storing it again.</summary>
public sealed class FavoriteRegisterWrapper : Component
{
    public const int favorite_max_count = 100;

    const byte OldestFirst = 1;

    ExecGetFavoriteMusic? execGetFavoriteMusic;
    ExecRegisterFavoriteMusic? execRegisterFavoriteMusic;
    ulong nextRegisterContentsId;

    /// <summary>Raised once for each <see cref="AddFavorite"/>. A full list is an OtherError with the status "1005".</summary>
    public event EventHandlerApiExecutorFinished? ApiFinished;

    ExecGetFavoriteMusic Reader => execGetFavoriteMusic ??= Owner.AddExecutor<ExecGetFavoriteMusic>(ListArrived);

    ExecRegisterFavoriteMusic Writer => execRegisterFavoriteMusic ??= Owner.AddExecutor<ExecRegisterFavoriteMusic>(Stored);

    /// <summary>Fails while an earlier addition is under way, and leaves that one alone.</summary>
    public void AddFavorite(ulong contentsId)
    {
        Reader.SetRequestData(OldestFirst);
        if (Writer.CurrentState == ApiExecutor.ExecutorState.NotStart && Reader.StartApi())
            nextRegisterContentsId = contentsId;
        else
            Fail(ApiCommon.StatusCode_UnknownError);
    }

    void ListArrived(EventArgsApiExecutorFinished report)
    {
        if (report.StatusCode != ApiCommon.StatusCode_Success)
        {
            Reader.CloseExecutor();
            Pass(report);
            return;
        }

        // A song that is there twice keeps its last place.
        ulong[] ids = [.. StoredIds(report.RequestNumber).Append(nextRegisterContentsId).Reverse().Distinct().Reverse()];
        Reader.CloseExecutor();
        Writer.SetRequestData(ids);
        if (ids.Length > favorite_max_count)
            Fail(ApiCommon.StatusCode_CountExceeded);
        else if (!Writer.StartApi())
            Fail(ApiCommon.StatusCode_UnknownError);
    }

    void Stored(EventArgsApiExecutorFinished report)
    {
        Writer.CloseExecutor();
        Pass(report);
    }

    static IEnumerable<ulong> StoredIds(short n)
    {
        var count = ExecGetFavoriteMusic.AnswerOf(n).Length == 0 ? 0 : ExecGetFavoriteMusic.AnswerOf(n)[0].Head.m_numContents;
        for (var index = 0u; index < count; index++)
            yield return ExecGetFavoriteMusic.AnswerOf(n)[0].Entries[index].Contents.m_contentsId;
    }

    // An executor calls "1005" a success, but here it means that nothing was stored.
    void Pass(EventArgsApiExecutorFinished report)
    {
        if (report.StatusCode == ApiCommon.StatusCode_CountExceeded)
            Fail(report.StatusCode);
        else
            ApiFinished?.Invoke(new(-1, report.StatusCode, report.ApiResult));
    }

    void Fail(uint statusCode) => ApiFinished?.Invoke(new(-1, statusCode, ApiResultState.OtherError));
}
