namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetMessageBoard"/>.</summary>
public sealed class ExecGetMessageBoard()
    : ApiExecutor<PluginParloRequestDataGetMessageBoard, Bulletin<PluginParloResponseDataGetMessageBoardEntry>>(new());
