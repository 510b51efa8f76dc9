namespace TolvSmph.ServerApi;

/// <summary>The executor of one API. A subclass sets <see cref="requestData"/>, or passes a request that never changes.</summary>
public abstract class ApiExecutor<TRequest, TAnswer>(TRequest? fixedRequest = null) : ApiExecutor<TAnswer>
    where TRequest : ApiRequest, IAnsweredBy<TAnswer>
    where TAnswer : class
{
    /// <summary>The API's own parameters. The header and the current token are added whenever it is sent.</summary>
    protected TRequest? requestData = fixedRequest;

    protected override uint AuthTokenErrorCode =>
        requestData is AiRequest ? ApiCommon.StatusCode_AuthTokenErrorAI : ApiCommon.StatusCode_AuthTokenError;

    protected override short CreateRequest() => requestData is null ? RequestLibrary.NoRequest : Send<TAnswer>(requestData, Tidied);

    /// <summary>The answer as the app reads it. An address from outside that is not one to fetch reads as none.</summary>
    protected virtual TAnswer Tidied(TAnswer answer) => answer;
}
