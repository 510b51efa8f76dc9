namespace Cantoria.Contracts;

/// <summary>Removes one entry from the member's favourites.</summary>
public sealed record PluginParloRequestDataDeleteFavoriteMusic(ulong m_userListId) : MemberRequest, IAnsweredBy<NoAnswer>
{
    public ulong m_favoriteId { get; init; }
    public ulong m_targetContractId { get; init; }
}
