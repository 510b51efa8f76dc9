namespace Cantoria.Contracts;

/// <summary>One song of a list, with its artist.</summary>
public sealed record SongEntry<TContents>(TContents Contents, PluginParloArtist Artist);
