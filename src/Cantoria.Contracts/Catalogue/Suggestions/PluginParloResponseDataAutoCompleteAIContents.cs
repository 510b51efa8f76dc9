namespace Cantoria.Contracts;

/// <summary>One completed word.</summary>
public sealed record PluginParloResponseDataAutoCompleteAIContents(string m_targetWord);
