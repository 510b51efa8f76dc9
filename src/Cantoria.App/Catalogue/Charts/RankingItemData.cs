namespace TolvSmph;

/// <summary>A song and its place in the monthly ranking.</summary>
public sealed record RankingItemData(PluginParloArtist artist, PluginParloContents contents, uint rank)
    : SongItemData(artist, contents);
