namespace Cantoria.Contracts;

/// <summary>A song on an artist's page, with its mixes.</summary>
public sealed record ArtistLeafEntry(
    PluginParloResponseDataGetArtistLeafContentsList Contents, PluginParloContentsIdAndType[] Variants);
