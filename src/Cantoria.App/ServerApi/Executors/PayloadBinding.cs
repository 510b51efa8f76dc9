namespace TolvSmph.ServerApi;

/// <summary>The binding of an API that answers plain bytes. A request that has failed reads as none.</summary>
public abstract class PayloadBinding<TRequest> : ApiBinding<TRequest, byte[]> where TRequest : ApiRequest, IAnsweredBy<byte[]>
{
    public static bool IsSuccess(short n) => GetStatusInfo(n).m_isOk;

    public static uint GetDataSize(short n) => (uint)GetData(n).Length;

    public static byte[] GetData(short n) => AnswerOrNull(n) ?? [];
}
