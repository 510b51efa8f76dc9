namespace TolvSmph.ServerApi;

/// <summary>Asks for the board's messages, whether or not they are current.</summary>
public sealed class ExecGetMessageBoard()
    : ApiExecutor<PluginParloRequestDataGetMessageBoard, Bulletin<PluginParloResponseDataGetMessageBoardEntry>>(new());
