namespace TolvSmph;

/// <summary>A song that the member has sung.</summary>
public sealed record SongHistoryItemData(PluginParloArtist artist, PluginParloContents contents) : SongItemData(artist, contents);
