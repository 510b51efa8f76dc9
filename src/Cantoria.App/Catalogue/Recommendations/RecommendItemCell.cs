namespace TolvSmph;

/// <summary>The row of a recommended song.</summary>
public sealed class RecommendItemCell : SongItemCell<RecommendItemData>;
