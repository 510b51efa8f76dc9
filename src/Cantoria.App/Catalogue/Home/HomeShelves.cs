namespace TolvSmph;

/// <summary>Shows the recommendations on the home page: their first few songs, and their banners.</summary>
sealed class HomeShelves(RecommendBannerList source, CategoryPage category) : Component
{
    internal const int SongCount = 6;

    internal readonly ListStatus status = new();
    internal Grid songs = null!;
    internal SceneObject songSection = null!, banners = null!, bannerSection = null!;

    SongLookup? lookup;
    string[] shownNumbers = [];

    protected override void OnCreate()
    {
        lookup = new SongLookup(Owner, ShowSongs);
        source.Changed += Refresh;
    }

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        var cells = source.CurrentCells.ToList();
        ShowBanners(cells);
        if (cells.Count > 0)
            status.Hide();
        else if (source.CurrentState == RecommendBannerList.State.Running)
            status.ShowLoading();
        else if (source.HasFailed)
            status.ShowFailed(() => source.LoadStart(MainScreen.Current.Navigator.Owner), "おすすめを読み込めませんでした");
        else
            status.ShowEmpty(MaterialIconKind.Magnify, "上の検索欄から、歌いたい曲をさがしましょう");

        string[] numbers = [.. cells.SelectMany(cell => cell.SongList.RequestNumbers).Distinct().Take(SongCount)];
        if (numbers.Length > 0 && !numbers.SequenceEqual(shownNumbers))
            lookup!.Start(shownNumbers = numbers);
    }

    void ShowBanners(List<RecommendBannerItemCell> cells)
    {
        while (banners.Children.Count < cells.Count)
        {
            var cell = cells[banners.Children.Count];
            banners.Add(new BannerTile(() => category.OpenList(cell.SongList)));
        }
        foreach (var (index, tile) in banners.Children.Cast<BannerTile>().Index())
        {
            var cell = cells.ElementAtOrDefault(index);
            tile.SetActive(cell is not null);
            tile.Show(cell?.SongListInfo.m_title ?? "", cell?.Picture);
        }
        bannerSection.SetActive(cells.Count > 0);
    }

    void ShowSongs(SongItemData[] found)
    {
        songs.DestroyChildren();
        songs.Holding(found.Select(song => new SongTile(song, () => RecommendedLists.OpenSong(song.contents))));
        songSection.SetActive(found.Length > 0);
        // Those that are missing are asked for again on the next visit.
        if (found.Length < shownNumbers.Length)
            shownNumbers = [];
    }
}
