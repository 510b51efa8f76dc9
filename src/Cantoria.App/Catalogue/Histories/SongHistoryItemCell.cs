namespace TolvSmph;

/// <summary>The row of a song that the member has sung.</summary>
public sealed class SongHistoryItemCell : SongItemCell<SongHistoryItemData>;
