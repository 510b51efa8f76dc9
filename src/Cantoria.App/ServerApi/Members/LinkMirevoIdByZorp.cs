namespace TolvSmph.ServerApi;

/// <summary>The creation of an account.</summary>
public sealed class LinkMirevoIdByZorp : ApiBinding<PluginParloRequestDataLinkMirevoIdByZorp, NewAccountAnswer>
{
    /// <summary>The service could not make an id; asking again may work.</summary>
    public const uint StatusCode_CreateZorpIdError = (uint)ApiStatus.CreateZorpIdError;

    public static string GetZorpId(short n) => Answer(n).ZorpId;

    public static string GetAuthToken(short n) => Answer(n).Login.AuthToken;

    public static string GetPublicId(short n) => Answer(n).Login.PublicId;

    public static sbyte GetLinkType(short n) => Answer(n).Login.LinkType;
}
