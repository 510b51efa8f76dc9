namespace Cantoria.Contracts;

/// <summary>The conditions of a keyword search.</summary>
public sealed record PluginParloSearchCondition(byte m_matchOption, string m_karaokeModelNum, string m_keyword);
