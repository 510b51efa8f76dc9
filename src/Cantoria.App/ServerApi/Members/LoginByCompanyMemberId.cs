namespace TolvSmph.ServerApi;

/// <summary>The login.</summary>
public sealed class LoginByCompanyMemberId : ApiBinding<PluginParloRequestDataLoginByCompanyMemberId, LoginAnswer>
{
    /// <summary>A login with the current <see cref="LoginManager.UserCode"/>.</summary>
    public static short Create() => Create(new(LoginManager.UserCode, ApiCommon.TargetContractId));

    public static string GetAuthToken(short n) => Answer(n).AuthToken;

    /// <summary>The id for whatever other people can see. The user code is a credential and must never take its place.</summary>
    public static string GetPublicId(short n) => Answer(n).PublicId;

    public static sbyte GetLinkType(short n) => Answer(n).LinkType;
}
