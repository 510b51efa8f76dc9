using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Asks for the server's time, and then for entries that are to be sorted out by it.</summary>
sealed class DatedQuery<TExecutor> where TExecutor : ApiExecutor, new()
{
    readonly ExecGetServerTime execGetServerTime;
    readonly TExecutor execGetEntries;
    readonly Action<short> read;
    readonly Action? failed;

    /// <param name="executorObject">The requests only advance while it is active.</param>
    /// <param name="read">Gets the number of the answered request, which is closed afterwards.</param>
    /// <param name="failed">Runs instead when either request fails or cannot start.</param>
    public DatedQuery(SceneObject executorObject, Action<short> read, Action? failed = null)
    {
        (this.read, this.failed) = (read, failed);
        execGetServerTime = executorObject.AddExecutor<ExecGetServerTime>(TimeFinished);
        execGetEntries = executorObject.AddExecutor<TExecutor>(EntriesFinished);
    }

    public Action? TimeReceived { get; init; }

    /// <summary>As the number yyyyMMddHHmmss.</summary>
    public ulong ServerTime { get; private set; }

    /// <summary>Drops a query that is under way.</summary>
    public void Start()
    {
        Close();
        if (!execGetServerTime.StartApi())
            failed?.Invoke();
    }

    public void Close()
    {
        execGetServerTime.CloseExecutor();
        execGetEntries.CloseExecutor();
    }

    void TimeFinished(EventArgsApiExecutorFinished report)
    {
        if (report.IsSuccess)
        {
            ServerTime = ExecGetServerTime.AnswerOf(report.RequestNumber).Time / 1000;
            TimeReceived?.Invoke();
        }
        execGetServerTime.CloseExecutor();
        if (!report.IsSuccess || !execGetEntries.StartApi())
            failed?.Invoke();
    }

    void EntriesFinished(EventArgsApiExecutorFinished report)
    {
        if (report.IsSuccess)
            read(report.RequestNumber);
        else
            failed?.Invoke();
        execGetEntries.CloseExecutor();
    }
}
