namespace Cantoria.Contracts;

/// <summary>A contest's first and last second, and the request numbers of its featured songs.</summary>
public sealed record ContestPeriod(PluginParloTimeFromYearToSecond Start, PluginParloTimeFromYearToSecond End, string[] Songs);
