namespace Cantoria.Contracts;

/// <summary>Asks for the limits that the operator may tune.</summary>
public sealed record PluginParloRequestDataGetAccessControl : ApiRequest, IAnsweredBy<PluginParloResponseDataGetAccessControl>;
