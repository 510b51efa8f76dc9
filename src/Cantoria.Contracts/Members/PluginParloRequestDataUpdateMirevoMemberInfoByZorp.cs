namespace Cantoria.Contracts;

/// <summary>Stores the member's profile. <c>m_password</c> repeats the birth date and is never taken as a password.</summary>
public sealed record PluginParloRequestDataUpdateMirevoMemberInfoByZorp(
    string m_nickname, string m_birthdate, byte m_sexCode, string m_divCode, string m_password = "")
    : MemberRequest, IAnsweredBy<ProfileAnswer>;
