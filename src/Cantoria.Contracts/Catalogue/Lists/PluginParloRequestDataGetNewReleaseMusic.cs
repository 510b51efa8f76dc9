namespace Cantoria.Contracts;

/// <summary>Asks for the songs that came so many weeks ago.</summary>
public sealed record PluginParloRequestDataGetNewReleaseMusic(ushort m_deliveryRelativeWeek, uint m_dispNumber, uint m_pageNo)
    : ApiRequest, IAnsweredBy<PagedAnswer<NewRelease>>
{
    public string m_deliveryDateFrom { get; init; } = "";
    public string m_deliveryDateTo { get; init; } = "";
    public ulong m_targetContractId { get; init; }
    public ulong m_serviceId { get; init; } = 1;
    public byte m_thumbnailType { get; init; } = 1;
}
