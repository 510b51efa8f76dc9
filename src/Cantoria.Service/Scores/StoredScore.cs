namespace Cantoria.Service.Scores;

/// <summary>A row of the scores table. <c>Analysis</c> is JSON, which the service only hands back.</summary>
sealed record StoredScore
{
    public long Id { get; init; }
    public long MemberId { get; init; }
    public required string RequestNo { get; init; }
    public long ContentsId { get; init; }
    public required string Title { get; init; }
    public long ArtistCode { get; init; }
    public required string Artist { get; init; }
    public long DeviceId { get; init; }
    public long Total { get; init; }
    public required string Analysis { get; init; }
    public long SungAt { get; init; }
    public long? Contest { get; init; }
}
