namespace Cantoria.Contracts;

/// <summary>An artist's page.</summary>
public sealed record ArtistLeafAnswer(
    PluginParloArtist Artist,
    PluginParloResponseDataGetArtistLeaf Other,
    PluginParloResponseDataGetArtistLeafSearchCondition Condition,
    PagedAnswer<ArtistLeafEntry> Page);
