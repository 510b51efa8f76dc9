namespace Cantoria.Contracts;

/// <summary>One play of a song.</summary>
public sealed record PlayHistoryEntry(
    PluginParloResponseDataGetMusicPlayHistoryContents Contents,
    PluginParloArtist Artist,
    PluginParloTimeFromYearToSecond PlayDate);
