namespace TolvSmph;

/// <summary>A newly released song.</summary>
public sealed record NewReleaseItemData(PluginParloArtist artist, PluginParloContents contents) : SongItemData(artist, contents);
