namespace Cantoria.Service.Scores;

/// <summary>The operator's say in the contest: the songs to feature, or how many the service is to choose each month.</summary>
sealed record ContestRules(byte SongsPerMonth, string[] Songs);
