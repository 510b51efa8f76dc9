namespace Cantoria.Contracts;

/// <summary>
/// Reads the member's favourites. Sorts: 1 by date, 3 by title, 5 by artist; the next code is each one's reverse.
/// </summary>
public sealed record PluginParloRequestDataGetFavoriteMusic(byte m_sort) : MemberRequest, IAnsweredBy<FavoriteList[]>
{
    public ulong m_favoriteId { get; init; }
    public ulong m_targetContractId { get; init; }
    public byte m_contractUseFlag { get; init; } = 1;
}
