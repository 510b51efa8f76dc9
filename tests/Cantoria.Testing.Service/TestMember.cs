/*
 * Carries one member's credentials and signs requests with two of them.
 */
namespace Cantoria.Testing;

/// <summary>A registered member's credentials.</summary>
public sealed record TestMember(string UserId, string PublicId, string AuthToken, string StreamingToken)
{
    /// <summary>
    /// On a base-typed record, with still clones the runtime type, so the cast back succeeds.
    /// </summary>
    public TRequest Sign<TRequest>(TRequest request) where TRequest : MemberRequest =>
        (TRequest)((MemberRequest)request with { m_userCode = UserId, m_authToken = AuthToken });
}
