namespace TolvSmph;

/// <summary>A kept recording and its song.</summary>
public sealed record RecordingHistoryItemData(
    PluginParloArtist artist, PluginParloContents contents, SystemRecData.RecItem recItem)
    : SongItemData(artist, contents);
