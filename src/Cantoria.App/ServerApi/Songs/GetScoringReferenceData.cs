namespace TolvSmph.ServerApi;

/// <summary>The raw reference that the scoring engine judges a song against.</summary>
public sealed class GetScoringReferenceData : PayloadBinding<PluginParloRequestDataGetScoringReferenceData>;
