namespace Cantoria.Contracts;

/// <summary>A page of hits, and the keyword as the service took it.</summary>
public sealed record VariousSearchAnswer(
    string Keyword, PagedAnswer<PluginParloResponseDataSearchVariousByKeywordAIContents> Page);
