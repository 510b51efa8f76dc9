namespace Cantoria.Testing;

/// <summary>A registered member's credentials.</summary>
public sealed record TestMember(string UserId, string PublicId, string AuthToken, string StreamingToken)
{
    /// <summary>Leaves the account in the current stage's data folder, as a registration does.</summary>
    public void SaveAccount(string nickname)
    {
        var saved = SystemData.SystemSaveData;
        (saved.ZorpId, saved.PublicId, saved.StreamingToken) = (UserId, PublicId, StreamingToken);
        (saved.NickName, saved.SexCode, saved.DivCode, saved.BirthDate) = (nickname, 1, "13", "19900102");
        SystemData.SaveSystemSaveData();
    }

    public TRequest Sign<TRequest>(TRequest request) where TRequest : MemberRequest =>
        (TRequest)((MemberRequest)request with { m_userCode = UserId, m_authToken = AuthToken });
}
