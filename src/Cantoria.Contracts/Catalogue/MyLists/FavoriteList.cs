namespace Cantoria.Contracts;

/// <summary>One member's favourites.</summary>
public sealed record FavoriteList(PluginParloResponseDataGetFavoriteMusicContentsList Head, FavoriteEntry[] Entries);
