namespace Cantoria.Contracts;

/// <summary>Searches titles, artists, tie-ups, lyrics, lyricists and composers.</summary>
public sealed record PluginParloRequestDataSearchVariousByKeywordAI : AiSearchRequest, IAnsweredBy<VariousSearchAnswer>;
