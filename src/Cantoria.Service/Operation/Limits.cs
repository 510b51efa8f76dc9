namespace Cantoria.Service.Operation;

/// <summary>The page sizes and list lengths that apps are told to use.</summary>
public sealed record Limits(
    uint CompletionMinLength,
    uint PageSize,
    uint PlayRanking,
    uint PlayHistory,
    uint ScoreHistory,
    uint ContestHistory,
    uint ContestRanks,
    uint Recordings,
    string KaraokeModel);
