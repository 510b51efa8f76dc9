using TolvSmph.ServerApi;

namespace TolvSmph.LobbyApi;

/// <summary>Runs one request of the lobby service and reports how it ended. <see cref="LobbyApiUpdator"/> drives it.</summary>
public abstract class ApiExecutor
{
    public const uint HttpOk = 200;

    ApiExecutorObject? executorObject;

    public enum ExecutorState { NotStart = 0, ApiStarted = 1, HasResult = 3 }

    public event EventHandlerApiExecutorFinished? ApiFinished;

    public ExecutorState CurrentState
    {
        get;
        private set
        {
            field = value;
            Running.Remove(this);
            if (value == ExecutorState.ApiStarted)
                Running.Add(this);
        }
    }

    public virtual int TimeoutMs => ApiCommon.TimeoutMs;

    static List<ApiExecutor> Running => Stage.Local<List<ApiExecutor>>();

    /// <summary>Steps those that are running now; one that a handler starts waits for the next frame.</summary>
    public static void UpdateAllExecutors()
    {
        foreach (var executor in Running.ToArray())
            executor.Update();
    }

    public bool StartApi()
    {
        short number = CreateRequest();
        if (number < 0)
            return false;
        CloseExecutor();
        executorObject = new ApiExecutorObject(number);
        LobbyApiService.GetRequestHandle(number)?.Start();
        CurrentState = ExecutorState.ApiStarted;
        return true;
    }

    public void CloseExecutor()
    {
        if (executorObject is { } held && CurrentState == ExecutorState.ApiStarted)
            LobbyApiService.RemoveRequestHandle(held.RequestNumber);
        executorObject = null;
        CurrentState = ExecutorState.NotStart;
    }

    /// <summary>The number of a new request, or below 0 for none.</summary>
    protected abstract short CreateRequest();

    void Update()
    {
        if (CurrentState != ExecutorState.ApiStarted || executorObject is not { } held)
            return;
        if (LobbyApiService.GetRequestHandle(held.RequestNumber) is { IsFinished: true } handle)
            Finish(held.RequestNumber, handle);
        else if ((held.ElapsedMs += (int)(FrameClock.DeltaTime * 1000)) > TimeoutMs)
            Fail(ApiResultState.Timeout, ApiCommon.StatusCode_UnknownError);
    }

    void Finish(short number, LobbyApiRequestHandle handle)
    {
        uint code = handle.GetStatusInfo().m_code;
        if (code != HttpOk || !handle.IsReadable)
        {
            // Callers take the code 200 for success, so an unreadable answer must not carry it.
            Fail(ApiResultState.OtherError, code == HttpOk ? ApiCommon.StatusCode_UnknownError : code);
            return;
        }
        CurrentState = ExecutorState.HasResult;
        LobbyApiService.Retire(number);
        ApiFinished?.Invoke(new EventArgsApiExecutorFinished(number, code, ApiResultState.Success));
    }

    void Fail(ApiResultState result, uint code)
    {
        CloseExecutor();
        ApiFinished?.Invoke(new EventArgsApiExecutorFinished(-1, code, result));
    }
}
