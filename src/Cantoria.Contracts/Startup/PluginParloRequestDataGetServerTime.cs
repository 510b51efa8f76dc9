namespace Cantoria.Contracts;

/// <summary>Asks for the time on the service's clock.</summary>
public sealed record PluginParloRequestDataGetServerTime : ApiRequest, IAnsweredBy<ServerTimeAnswer>;
