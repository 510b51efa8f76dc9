namespace Cantoria.Contracts;

/// <summary>A song found by any of its texts. A highlight is empty unless the keyword stands in it.</summary>
public sealed record PluginParloResponseDataSearchVariousByKeywordAIContents : AiSongHit
{
    public string m_highlightLyrics { get; init; } = "";
    public string m_highlightLyricWriter { get; init; } = "";
    public string m_highlightComposition { get; init; } = "";
}
