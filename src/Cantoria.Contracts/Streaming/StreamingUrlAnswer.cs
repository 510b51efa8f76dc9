namespace Cantoria.Contracts;

/// <summary>The song's own contents id, and the streams of each of its variants.</summary>
public sealed record StreamingUrlAnswer(ulong KaraokeContentsId, PluginParloResponseDataGetMusicStreamingURLContents[] Contents);
