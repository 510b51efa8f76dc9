namespace Cantoria.Contracts;

/// <summary>An artist found by name, and how many songs are theirs.</summary>
public sealed record PluginParloResponseDataSearchArtistByKeywordAIContents(
    uint m_artistCode, string m_artistName, uint m_holdMusicCount);
