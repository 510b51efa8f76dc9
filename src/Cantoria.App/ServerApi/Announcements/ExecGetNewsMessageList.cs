namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetNewsMessageList"/>.</summary>
public sealed class ExecGetNewsMessageList()
    : ApiExecutor<PluginParloRequestDataGetNewsMessageList, Bulletin<PluginParloResponseDataGetNewsMessage>>(new());
