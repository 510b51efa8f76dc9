namespace Cantoria.Contracts;

/// <summary>One stored result in full.</summary>
public sealed record ScoringDetail(
    PluginParloResponseDataGetScoringDetailForClassicContentsList Contents,
    PluginParloResponseDataGetScoringDetailForClassicContentsAnalysis Analysis);
