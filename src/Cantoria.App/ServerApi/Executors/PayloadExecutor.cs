namespace TolvSmph.ServerApi;

/// <summary>Fetches plain bytes. Every failure reads "9999", except an expired token, which is renewed as for any API.</summary>
public abstract class PayloadExecutor<TRequest> : ApiExecutor<TRequest, byte[]>
    where TRequest : ApiRequest, IAnsweredBy<byte[]>
{
    protected override uint GetApiResultCode(short requestNumber) =>
        StatusInfoOf(requestNumber).m_isOk ? ApiCommon.StatusCode_Success
        : base.GetApiResultCode(requestNumber) == AuthTokenErrorCode ? AuthTokenErrorCode
        : ApiCommon.StatusCode_UnknownError;
}
