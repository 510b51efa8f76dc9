namespace TolvSmph;

/// <summary>A song of a recommended list.</summary>
public sealed record RecommendItemData(PluginParloArtist artist, PluginParloContents contents) : SongItemData(artist, contents);
