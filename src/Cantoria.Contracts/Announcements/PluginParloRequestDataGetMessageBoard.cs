namespace Cantoria.Contracts;

/// <summary>Asks for the short messages of the board.</summary>
public sealed record PluginParloRequestDataGetMessageBoard
    : ApiRequest, IAnsweredBy<Bulletin<PluginParloResponseDataGetMessageBoardEntry>>;
