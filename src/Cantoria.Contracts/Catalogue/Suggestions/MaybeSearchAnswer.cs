namespace Cantoria.Contracts;

/// <summary>What a keyword may have meant, closest first.</summary>
public sealed record MaybeSearchAnswer(
    PluginParloResponseDataMaybeSearchAITitleContents[] Titles,
    PluginParloResponseDataMaybeSearchAIArtistContents[] Artists,
    PluginParloResponseDataMaybeSearchAITieUpContents[] TieUps);
