namespace Cantoria.Contracts;

/// <summary>Notices or board messages, and when the latest of them appeared, as yyyyMMddHHmmss or empty.</summary>
public sealed record Bulletin<TEntry>(string RenewalDate, TEntry[] Entries);
