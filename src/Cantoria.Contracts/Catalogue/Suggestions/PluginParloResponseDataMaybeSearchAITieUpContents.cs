namespace Cantoria.Contracts;

/// <summary>A tie-up that the keyword may have meant.</summary>
public sealed record PluginParloResponseDataMaybeSearchAITieUpContents(string m_tieUp);
