namespace TolvSmph.ServerApi;

/// <summary>
/// Runs one request at a time from the frame loop: times it out, logs in again when the token has expired, and reports once.
/// A listener reads the typed answer by the report's request number and then calls <see cref="CloseExecutor"/>.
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

    /// <summary>The status of a finished request, which any listener may read by its number.</summary>
    public static PluginParloStatusInfo StatusInfoOf(short requestNumber)
    {
        var status = RequestLibrary.Current.StatusOf(requestNumber);
        return new PluginParloStatusInfo(status == ApiStatus.Success, (uint)status);
    }

    /// <summary>A request with the header and the current token, under a new number, or a negative number.</summary>
    internal static short Send<TAnswer>(ApiRequest request, Func<TAnswer, TAnswer>? tidy = null) where TAnswer : class
    {
        var complete = (IAnsweredBy<TAnswer>)ApiCommon.WithHeader(request);
        return RequestLibrary.Current.Create<TAnswer>(async (http, cancel) => await http.CallAsync(complete, cancel) switch
        {
            (var status, { } answer) when tidy is not null => (status, tidy(answer)),
            var plain => plain,
        });
    }

    /// <summary>A login with the current <see cref="LoginManager.UserCode"/>.</summary>
    internal static short SendLogin() =>
        Send<LoginAnswer>(new PluginParloRequestDataLoginByCompanyMemberId(LoginManager.UserCode, ApiCommon.TargetContractId));

    /// <summary>A new request number, or a negative one. It is called again after each silent login.</summary>
    protected abstract short CreateRequest();

    protected virtual uint GetApiResultCode(short requestNumber) => StatusInfoOf(requestNumber).m_code;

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
        if (!TryRun(SendLogin(), ExecutorState.LoginStarted, refused.ElapsedMs))
            Fail(ApiResultState.LoginError, ApiCommon.StatusCode_UnknownError);
    }

    void FinishLogin(ApiExecutorObject login)
    {
        var status = StatusInfoOf(login.RequestNumber);
        LoginManager.AuthToken = status.m_isOk ? ApiExecutor<LoginAnswer>.AnswerOf(login.RequestNumber).AuthToken : "";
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
