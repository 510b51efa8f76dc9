namespace TolvSmph;

/// <summary>A favourite song, with the id by which it is removed.</summary>
public sealed record FavoriteMusicItemData(PluginParloArtist artist, PluginParloContents contents, ulong userListId)
    : SongItemData(artist, contents);
