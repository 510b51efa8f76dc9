namespace Cantoria.Contracts;

/// <summary>A title that the keyword may have meant.</summary>
public sealed record PluginParloResponseDataMaybeSearchAITitleContents(string m_title, uint m_artistCode, string m_artistName);
