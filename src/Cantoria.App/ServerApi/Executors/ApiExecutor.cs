namespace TolvSmph.ServerApi;

/// <summary>
/// Runs one request at a time from the frame loop: times it out, logs in again when the token has expired, and reports once.
/// A listener reads the results through the API's binding and then calls <see cref="CloseExecutor"/>.
/// </summary>
public abstract class ApiExecutor : Component
{
    public enum ExecutorState
    {
        NotStart,
        ApiStarted,
        LoginStarted,
        HasResult,
    }

    ApiExecutorObject? executorObject;

    public event EventHandlerApiExecutorFinished? ApiFinished;

    public static event EventHandlerApiExecutorTimedOut? GlobalApiTimedOut
    {
        add => Stage.Local<Listeners>().TimedOut += value;
        remove => Stage.Local<Listeners>().TimedOut -= value;
    }

    public ExecutorState CurrentState { get; private set; }

    protected virtual uint AuthTokenErrorCode => ApiCommon.StatusCode_AuthTokenError;

    /// <summary>The budget of the whole exchange: the request, any logins and the repeats after them.</summary>
    protected virtual int TimeoutMs => ApiCommon.TimeoutMs;

    protected virtual bool UseTimeoutNotification => true;

    protected virtual bool AllowGetResponseOnError => false;

    /// <summary>False, with no report to follow, while an earlier request is open or if none can be made.</summary>
    public bool StartApi() => CurrentState == ExecutorState.NotStart && TryRun(CreateRequest(), ExecutorState.ApiStarted, 0);

    /// <summary>Drops any earlier request and starts anew. A request that cannot start is reported as failed, at once.</summary>
    public void StartOrFail()
    {
        CloseExecutor();
        if (!StartApi())
            Fail(ApiResultState.OtherError, ApiCommon.StatusCode_UnknownError);
    }

    public void CloseExecutor()
    {
        if (executorObject is not null)
            ApiCommon.Close(executorObject.RequestNumber);
        executorObject = null;
        CurrentState = ExecutorState.NotStart;
    }

    /// <summary>A new request number, or a negative one. It is called again after each silent login.</summary>
    protected abstract short CreateRequest();

    protected virtual uint GetApiResultCode(short requestNumber) => ApiBinding.GetStatusInfo(requestNumber).m_code;

    protected override void OnDestroy() => CloseExecutor();

    protected override void OnFrame()
    {
        if (executorObject is not { } request || CurrentState == ExecutorState.HasResult)
            return;

        request.ElapsedMs += FrameClock.DeltaTime * 1000.0;
        if (!RequestLibrary.Current.Holds(request.RequestNumber))
            Fail(ApiResultState.OtherError, ApiCommon.StatusCode_NotInitialized);
        else if (!ApiCommon.IsFinished(request.RequestNumber))
            TimeOutIfOverdue(request);
        else if (CurrentState == ExecutorState.LoginStarted)
            FinishLogin(request);
        else
            FinishRequest(request);
    }

    void FinishRequest(ApiExecutorObject request)
    {
        var code = GetApiResultCode(request.RequestNumber);
        if (code is ApiCommon.StatusCode_Success or ApiCommon.StatusCode_CountExceeded)
            NotifyFinished(ApiResultState.Success, code);
        else if (code == AuthTokenErrorCode)
            ReLogin(request);
        else if (AllowGetResponseOnError)
            NotifyFinished(ApiResultState.OtherError, code);
        else
            Fail(ApiResultState.OtherError, code);
    }

    void ReLogin(ApiExecutorObject refused)
    {
        // Quick refusals never leave a frame unfinished, so the budget has to be checked here as well.
        if (TimeOutIfOverdue(refused))
            return;
        CloseExecutor();
        if (!TryRun(LoginByCompanyMemberId.Create(), ExecutorState.LoginStarted, refused.ElapsedMs))
            Fail(ApiResultState.LoginError, ApiCommon.StatusCode_UnknownError);
    }

    void FinishLogin(ApiExecutorObject login)
    {
        var status = ApiBinding.GetStatusInfo(login.RequestNumber);
        LoginManager.AuthToken = status.m_isOk ? LoginByCompanyMemberId.GetAuthToken(login.RequestNumber) : "";
        CloseExecutor();
        if (!status.m_isOk)
            Fail(ApiResultState.LoginError, status.m_code);
        else if (!TryRun(CreateRequest(), ExecutorState.ApiStarted, login.ElapsedMs))
            Fail(ApiResultState.OtherError, ApiCommon.StatusCode_UnknownError);
    }

    bool TryRun(short requestNumber, ExecutorState state, double elapsedMs)
    {
        if (requestNumber < 0)
            return false;
        executorObject = new ApiExecutorObject(requestNumber, elapsedMs);
        CurrentState = state;
        ApiCommon.Start(requestNumber);
        return true;
    }

    bool TimeOutIfOverdue(ApiExecutorObject request)
    {
        if ((long)request.ElapsedMs <= TimeoutMs)
            return false;
        Fail(ApiResultState.Timeout, ApiCommon.StatusCode_UnknownError);
        Stage.Local<Listeners>().TimedOut?.Invoke(new EventArgsApiExecutorTimedOut(GetType(), UseTimeoutNotification));
        return true;
    }

    void Fail(ApiResultState result, uint statusCode)
    {
        CloseExecutor();
        NotifyFinished(result, statusCode);
    }

    void NotifyFinished(ApiResultState result, uint statusCode)
    {
        // Settled before the listeners run, since they may close this executor and start it again.
        if (executorObject is not null)
            CurrentState = ExecutorState.HasResult;
        ApiFinished?.Invoke(new EventArgsApiExecutorFinished(executorObject?.RequestNumber ?? -1, statusCode, result));
    }

    sealed class Listeners
    {
        public EventHandlerApiExecutorTimedOut? TimedOut;
    }
}
