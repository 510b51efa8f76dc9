namespace TolvSmph;

/// <summary>The row of a newly released song.</summary>
public sealed class NewReleaseItemCell : SongItemCell<NewReleaseItemData>
{
    public NewReleaseItemCell() => row.Trailing.Add(new Badge("NEW", Palette.Green));
}
