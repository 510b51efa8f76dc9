namespace Cantoria.Contracts;

/// <summary>A new song.</summary>
public sealed record PluginParloResponseDataGetNewReleaseMusicContents(
    ulong m_contentsId, string m_requestNo, byte m_streamKaraoke, byte m_lyrics, string m_contentsName);
