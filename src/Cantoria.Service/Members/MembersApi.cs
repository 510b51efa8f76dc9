/*
 * Answers the calls about accounts by checking the input, handing the work to Accounts and
 * wrapping the outcome as a status or an answer. CreateAccount and Login serve callers who have no
 * token yet and end in LoginOf, which issues one. The other calls act on call.Member, never on a
 * member named in the request.
 */
using System.Net;

namespace Cantoria.Service.Members;

/// <summary>Registration, login and the profile.</summary>
sealed class MembersApi(Accounts accounts, LoginThrottle throttle)
{
    // Every account here is reached by its user id alone.
    const sbyte LinkedByUserId = 1;

    public Reply<NewAccountAnswer> CreateAccount(PluginParloRequestDataLinkMirevoIdByZorp request, ApiCall call)
    {
        if (!ProfileRules.IsBirthdate(request.m_birthdate))
            return ApiStatus.InvalidParameter;
        // The pattern fails on null, which Create returns when a drawn id was taken. The client
        // may simply try again.
        if (accounts.Create(request.m_birthdate) is not var (member, userId))
            return ApiStatus.CreateZorpIdError;
        return new NewAccountAnswer(userId, LoginOf(member));
    }

    public Reply<LoginAnswer> Login(PluginParloRequestDataLoginByCompanyMemberId request, ApiCall call)
    {
        // Callers without a known address share one count.
        var from = call.Http.Connection.RemoteIpAddress ?? IPAddress.None;
        // The lookup runs inside the throttle, which skips it after 10 failures in five minutes,
        // even for a right user id.
        var (status, member) = throttle.Attempt(from, () => accounts.FindByUserId(request.m_userCode));
        return member is null ? status : LoginOf(member);
    }

    public Reply<ProfileAnswer> GetProfile(PluginParloRequestDataGetMirevoMemberInfo request, ApiCall call) =>
        ProfileOf(call.Member);

    public Reply<ProfileAnswer> UpdateProfile(PluginParloRequestDataUpdateMirevoMemberInfoByZorp request, ApiCall call)
    {
        // Everything is checked before anything is saved, so one bad field leaves the whole
        // profile unchanged.
        if (!ProfileRules.IsNickname(request.m_nickname) || !ProfileRules.IsBirthdate(request.m_birthdate)
            || !ProfileRules.IsSexCode(request.m_sexCode) || !ProfileRules.IsDivCode(request.m_divCode))
            return ApiStatus.InvalidParameter;

        // Id and PublicId are carried over from the caller, so the update can only reach the
        // caller's own row.
        var member = call.Member with
        {
            Nickname = request.m_nickname,
            Birthdate = request.m_birthdate,
            SexCode = request.m_sexCode,
            DivCode = request.m_divCode,
        };
        accounts.SaveProfile(member);
        return ProfileOf(member);
    }

    public Reply<StreamingTokenAnswer> PublishStreamingToken(
        PluginParloRequestDataPublishMusicStreamingToken request, ApiCall call) =>
        new StreamingTokenAnswer(accounts.IssueStreamingToken(call.Member));

    public Reply<NoAnswer> Logout(PluginParloRequestDataLogout request, ApiCall call)
    {
        accounts.Revoke(call.Member, request.m_authToken, request.m_musicStreamingToken);
        return new NoAnswer();
    }

    public Reply<NoAnswer> Delete(PluginParloRequestDataDeleteMember request, ApiCall call)
    {
        accounts.Delete(call.Member);
        return new NoAnswer();
    }

    /// <summary>
    /// Writes to the database: each call stores a new token beside those still valid.
    /// </summary>
    LoginAnswer LoginOf(Member member) => new(accounts.IssueAuthToken(member), member.PublicId, LinkedByUserId);

    /// <summary>
    /// The database yields long values. The cast to byte keeps only the low eight bits, so a sex
    /// code must stay within 0 to 255.
    /// </summary>
    static ProfileAnswer ProfileOf(Member member) =>
        new(new((ulong)member.Id, (byte)member.SexCode, member.DivCode, member.Birthdate, member.Nickname), LinkedByUserId);
}
