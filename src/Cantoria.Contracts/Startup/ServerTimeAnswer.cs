namespace Cantoria.Contracts;

/// <summary>The service's local time as the decimal digits yyyyMMddHHmmssfff.</summary>
public sealed record ServerTimeAnswer(ulong Time);
