namespace TolvSmph.ServerApi;

/// <summary>
/// Takes one song out of the member's favourites. The service removes an entry by its id, not by its song, so the list
/// is read first for the id, as the favourites page has it.
/// </summary>
public sealed class FavoriteRemoveWrapper : Component
{
    const byte OldestFirst = 1;

    ExecGetFavoriteMusic? execGetFavoriteMusic;
    ExecDeleteFavoriteMusic? execDeleteFavoriteMusic;
    ulong targetContentsId;

    /// <summary>Raised once for each <see cref="RemoveFavorite"/>. A song that is no favourite by then is out already.</summary>
    public event EventHandlerApiExecutorFinished? ApiFinished;

    ExecGetFavoriteMusic Reader => execGetFavoriteMusic ??= Owner.AddExecutor<ExecGetFavoriteMusic>(ListArrived);

    ExecDeleteFavoriteMusic Remover => execDeleteFavoriteMusic ??= Owner.AddExecutor<ExecDeleteFavoriteMusic>(Removed);

    /// <summary>Fails while an earlier removal is under way, and leaves that one alone.</summary>
    public void RemoveFavorite(ulong contentsId)
    {
        Reader.SetRequestData(OldestFirst);
        if (Remover.CurrentState == ApiExecutor.ExecutorState.NotStart && Reader.StartApi())
            targetContentsId = contentsId;
        else
            Finish(ApiCommon.StatusCode_UnknownError, ApiResultState.OtherError);
    }

    void ListArrived(EventArgsApiExecutorFinished report)
    {
        var n = report.RequestNumber;
        var entry = report.IsSuccess && ExecGetFavoriteMusic.AnswerOf(n) is [var list, ..]
            ? list.Entries.FirstOrDefault(entry => entry.Contents.m_contentsId == targetContentsId)
            : null;
        Reader.CloseExecutor();
        if (!report.IsSuccess)
            Finish(report.StatusCode, report.ApiResult);
        else if (entry is null)
            Finish(ApiCommon.StatusCode_Success, ApiResultState.Success);
        else
        {
            Remover.SetRequestData(entry.Sub.m_userListId);
            if (!Remover.StartApi())
                Finish(ApiCommon.StatusCode_UnknownError, ApiResultState.OtherError);
        }
    }

    void Removed(EventArgsApiExecutorFinished report)
    {
        Remover.CloseExecutor();
        Finish(report.StatusCode, report.ApiResult);
    }

    void Finish(uint statusCode, ApiResultState result) => ApiFinished?.Invoke(new(-1, statusCode, result));
}
