namespace Cantoria.Contracts;

/// <summary>Asks for the notices.</summary>
public sealed record PluginParloRequestDataGetNewsMessageList
    : ApiRequest, IAnsweredBy<Bulletin<PluginParloResponseDataGetNewsMessage>>;
