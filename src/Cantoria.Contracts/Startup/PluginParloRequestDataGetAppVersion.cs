namespace Cantoria.Contracts;

/// <summary>Asks for the latest version of the app.</summary>
public sealed record PluginParloRequestDataGetAppVersion : ApiRequest, IAnsweredBy<PluginParloResponseDataGetAppVersion>;
