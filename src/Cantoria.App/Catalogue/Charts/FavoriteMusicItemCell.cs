namespace TolvSmph;

/// <summary>The row of a favourite song, with a button that removes it.</summary>
public sealed class FavoriteMusicItemCell : SongItemCell<FavoriteMusicItemData>
{
    public FavoriteMusicItemCell(Action<FavoriteMusicItemCell> remove) =>
        row.Trailing.Add(
            new IconButton("お気に入りから削除", MaterialIconKind.TrashCanOutline, () => remove(this)) { Look = ButtonLook.Quiet });
}
