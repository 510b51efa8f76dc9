namespace Cantoria.Contracts;

/// <summary>A request in a member's name. The service answers "1006" unless the token is that member's and still valid.</summary>
public abstract record MemberRequest : ApiRequest
{
    public string m_userCode { get; init; } = "";
    public string m_authToken { get; init; } = "";
}
