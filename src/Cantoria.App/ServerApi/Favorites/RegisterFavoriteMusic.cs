namespace TolvSmph.ServerApi;

/// <summary>Replaces the member's favourites. There is nothing to read.</summary>
public sealed class RegisterFavoriteMusic : ApiBinding<PluginParloRequestDataRegisterFavoriteMusic, NoAnswer>;
