namespace Cantoria.Contracts;

/// <summary>An artist that the keyword may have meant.</summary>
public sealed record PluginParloResponseDataMaybeSearchAIArtistContents(string m_artist);
