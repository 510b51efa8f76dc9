namespace Cantoria.Contracts;

/// <summary>One artist of a catalogue result.</summary>
public sealed record PluginParloArtist(uint m_artistCode = 0, string m_artistName = "");
