namespace Cantoria.Contracts;

/// <summary>One mix of a song; the type is its duet type.</summary>
public sealed record PluginParloContentsIdAndType(ulong m_contentsId, byte m_contentsType);
