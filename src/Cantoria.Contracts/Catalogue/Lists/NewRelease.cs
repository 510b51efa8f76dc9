namespace Cantoria.Contracts;

/// <summary>A new song, with its artist and its mixes.</summary>
public sealed record NewRelease(
    PluginParloResponseDataGetNewReleaseMusicContents Contents,
    PluginParloArtist Artist,
    PluginParloResponseDataGetNewReleaseMusicStreamKaraoke[] Streams);
