namespace TolvSmph;

/// <summary>A cell that shows a song and opens its page. A subclass adds what is its own to the row's two ends.</summary>
public class SongItemCell<T> : ListViewCellBase<T> where T : SongItemData
{
    protected readonly SongRow row;

    public SongItemCell() => row = new SongRow(OnTapped).With(this);

    public T ItemData { get; private set; } = null!;

    public override void UpdateContent(T itemData)
    {
        ItemData = itemData;
        row.Show(itemData.contents, itemData.artist);
    }

    public override void Foresee(T itemData) => row.Foresee(itemData.contents, itemData.artist);

    public virtual void UpdateDetail(SongDetail songDetail) => songDetail.StartGetDetail(ItemData.contents);

    protected virtual void OnTapped()
    {
        UpdateDetail(MainScreen.Current.One<SongDetail>());
        MainScreen.Current.Open(ViewType.ViewSearch_Detail);
    }
}
