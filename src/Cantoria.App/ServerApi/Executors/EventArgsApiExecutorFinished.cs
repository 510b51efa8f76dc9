namespace TolvSmph.ServerApi;

public delegate void EventHandlerApiExecutorFinished(EventArgsApiExecutorFinished report);

/// <summary>The report of a finished request.</summary>
public sealed class EventArgsApiExecutorFinished(short requestNumber, uint statusCode, ApiResultState apiResult) : EventArgs
{
    /// <summary>What the executor's answer is read by, until the executor is closed; -1 if there is none.</summary>
    public short RequestNumber => requestNumber;

    public uint StatusCode => statusCode;

    public ApiResultState ApiResult => apiResult;

    public bool IsSuccess => apiResult == ApiResultState.Success;

    public override string ToString() => FormattableString.Invariant(
        $"{{\t\"RequestNumber\": {RequestNumber}\t\"StatusCode\": {StatusCode}\t\"ApiResult\": \"{ApiResult}\"}}");
}
