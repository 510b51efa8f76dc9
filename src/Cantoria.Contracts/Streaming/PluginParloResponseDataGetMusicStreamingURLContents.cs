namespace Cantoria.Contracts;

/// <summary>The two streams of one variant of a song.</summary>
public sealed record PluginParloResponseDataGetMusicStreamingURLContents(
    ulong m_contentsId, byte m_duet, string m_highBitrateUrl, string m_lowBitrateUrl);
