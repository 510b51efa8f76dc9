namespace Cantoria.Contracts;

/// <summary>A song on an artist's page.</summary>
public sealed record PluginParloResponseDataGetArtistLeafContentsList(
    ulong m_contentsId, string m_requestNo, uint m_numVariants, string m_contentsName);
