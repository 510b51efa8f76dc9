namespace TolvSmph.ServerApi;

/// <summary>The upload of a result. Success means that it is stored.</summary>
public sealed class RegisterScoringForClassic : ApiBinding<PluginParloRequestDataRegisterScoringForClassic, NoAnswer>;
