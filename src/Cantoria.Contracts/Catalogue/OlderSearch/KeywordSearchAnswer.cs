namespace Cantoria.Contracts;

/// <summary>A page of hits, and the conditions as the service applied them.</summary>
public sealed record KeywordSearchAnswer<T>(PluginParloSearchCondition Condition, PagedAnswer<T> Page);
