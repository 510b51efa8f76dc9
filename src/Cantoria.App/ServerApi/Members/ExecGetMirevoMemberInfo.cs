namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetMirevoMemberInfo"/>.</summary>
public sealed class ExecGetMirevoMemberInfo() : ApiExecutor<PluginParloRequestDataGetMirevoMemberInfo, ProfileAnswer>(new());
