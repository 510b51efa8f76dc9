namespace TolvSmph.ServerApi;

/// <summary>The member's favourites, in block 0. A member without any has no block.</summary>
public sealed class GetFavoriteMusic : ApiBinding<PluginParloRequestDataGetFavoriteMusic, FavoriteList[]>
{
    public static uint GetNumUsers(short n) => (uint)Answer(n).Length;

    public static PluginParloResponseDataGetFavoriteMusicContentsList GetData(short n, uint userIndex) =>
        Answer(n)[userIndex].Head;

    public static PluginParloResponseDataGetFavoriteMusicContentsListSub GetDataSub(short n, uint userIndex, uint subIndex) =>
        Answer(n)[userIndex].Entries[subIndex].Sub;

    public static PluginParloContents GetContents(short n, uint userIndex, uint subIndex) =>
        Answer(n)[userIndex].Entries[subIndex].Contents;

    public static PluginParloArtist GetArtist(short n, uint userIndex, uint subIndex) =>
        Answer(n)[userIndex].Entries[subIndex].Artist;
}
