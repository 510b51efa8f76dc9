namespace Cantoria.Contracts;

/// <summary>Logs in with the user id, which is the member's only credential.</summary>
public sealed record PluginParloRequestDataLoginByCompanyMemberId(string m_userCode, ulong m_targetContractId = 0)
    : ApiRequest, IAnsweredBy<LoginAnswer>;
