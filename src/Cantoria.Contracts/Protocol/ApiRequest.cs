namespace Cantoria.Contracts;

/// <summary>The header that every request to the member service carries. The client fills it as it sends.</summary>
public abstract record ApiRequest
{
    public string m_charset { get; init; } = "UTF-8";
    public string m_format { get; init; } = "json";
    public string m_compId { get; init; } = "1";
    public string m_compAuthKey { get; init; } = CompanyKeys.DefaultProduction;
    public ulong m_contractId { get; init; }
    public ulong m_deviceId { get; init; }

    // Requests hold credentials, which must not reach a log.
    public sealed override string ToString() => GetType().Name;
}
