namespace TolvSmph;

/// <summary>What every row that shows a song has.</summary>
public record SongItemData(PluginParloArtist artist, PluginParloContents contents);
