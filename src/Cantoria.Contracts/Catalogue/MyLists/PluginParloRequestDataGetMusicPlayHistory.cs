/*
 * Takes the two paging values as constructor arguments, while the remaining fields have defaults
 * that an object initializer can replace.
 */
namespace Cantoria.Contracts;

/// <summary>Asks for the member's plays, newest first.</summary>
public sealed record PluginParloRequestDataGetMusicPlayHistory(uint m_dispNumber, uint m_pageNo)
    : MemberRequest, IAnsweredBy<PagedAnswer<PlayHistoryEntry>>
{
    public byte m_compUseFlag { get; init; } = 1;
    public ulong m_serviceId { get; init; } = 1;
    public byte m_thumbnailType { get; init; } = 1;
}
