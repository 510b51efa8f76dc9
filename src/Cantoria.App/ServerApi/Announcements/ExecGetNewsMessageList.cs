namespace TolvSmph.ServerApi;

/// <summary>Asks for the notices, whether or not they are current.</summary>
public sealed class ExecGetNewsMessageList()
    : ApiExecutor<PluginParloRequestDataGetNewsMessageList, Bulletin<PluginParloResponseDataGetNewsMessage>>(new());
