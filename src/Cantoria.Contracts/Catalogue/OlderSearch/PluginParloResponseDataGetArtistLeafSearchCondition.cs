namespace Cantoria.Contracts;

/// <summary>The conditions of an artist's page.</summary>
public sealed record PluginParloResponseDataGetArtistLeafSearchCondition(byte m_guideVocal, string m_keyword, byte m_sortType);
