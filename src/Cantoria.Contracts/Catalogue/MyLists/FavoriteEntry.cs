namespace Cantoria.Contracts;

/// <summary>One favourite song.</summary>
public sealed record FavoriteEntry(
    PluginParloResponseDataGetFavoriteMusicContentsListSub Sub, PluginParloContents Contents, PluginParloArtist Artist);
