namespace Cantoria.Contracts;

/// <summary>One song of a list, with its artist and the mixes it can be streamed in.</summary>
public sealed record StreamableEntry<TStream>(PluginParloContents Contents, PluginParloArtist Artist, TStream[] Streams);
