namespace TolvSmph.ServerApi;

/// <summary>Revokes this device's tokens.</summary>
public sealed class Logout : ApiBinding<PluginParloRequestDataLogout, NoAnswer>;
