namespace Cantoria.Contracts;

/// <summary>Replaces the member's favourites by these songs, in this order.</summary>
public sealed record PluginParloRequestDataRegisterFavoriteMusic(IReadOnlyList<ulong> m_contentsIds)
    : MemberRequest, IAnsweredBy<NoAnswer>
{
    public ulong m_favoriteId { get; init; }
    public ulong m_targetContractId { get; init; }
}
