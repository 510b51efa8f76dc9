namespace TolvSmph.ServerApi;

/// <summary>The upload of the profile; the getters tell what the service stored.</summary>
public sealed class UpdateMirevoMemberInfoByZorp : ApiBinding<PluginParloRequestDataUpdateMirevoMemberInfoByZorp, ProfileAnswer>
{
    public static string GetNickname(short n) => Answer(n).Profile.m_nickname;

    public static string GetBirthdate(short n) => Answer(n).Profile.m_birthdate;

    public static byte GetSexCode(short n) => Answer(n).Profile.m_sexCode;

    public static string GetDivCode(short n) => Answer(n).Profile.m_divCode;

    public static sbyte GetLinkType(short n) => Answer(n).LinkType;
}
