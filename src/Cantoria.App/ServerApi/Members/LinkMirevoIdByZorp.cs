namespace TolvSmph.ServerApi;

/// <summary>What the creation of an account may answer besides success.</summary>
public static class LinkMirevoIdByZorp
{
    /// <summary>The service could not make an id; asking again may work.</summary>
    public const uint StatusCode_CreateZorpIdError = (uint)ApiStatus.CreateZorpIdError;
}
