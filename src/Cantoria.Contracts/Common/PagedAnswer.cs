namespace Cantoria.Contracts;

/// <summary>One page of a list.</summary>
public sealed record PagedAnswer<T>(PluginParloSearchResultPageInfo PageInfo, T[] Items);
