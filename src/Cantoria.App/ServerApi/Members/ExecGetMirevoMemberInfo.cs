namespace TolvSmph.ServerApi;

/// <summary>Asks for the member's stored profile.</summary>
public sealed class ExecGetMirevoMemberInfo() : ApiExecutor<PluginParloRequestDataGetMirevoMemberInfo, ProfileAnswer>(new());
