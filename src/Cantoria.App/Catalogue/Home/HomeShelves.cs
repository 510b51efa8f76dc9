namespace TolvSmph;

/// <summary>
/// Shows the recommendations on the home page: their first few songs, and their banners. The first time, both wait
/// behind the loading look until the songs and the banners' pictures have come, or a moment has passed, so that the page
/// neither shows bare titles nor jumps as the parts come in one by one.
/// </summary>
sealed class HomeShelves(RecommendBannerList source, CategoryPage category) : Component
{
    internal const int SongCount = 6;

    // A picture that is slow to come is not waited for longer; its banner shows the list's title meanwhile.
    const double LongestWait = 1.5;

    internal readonly ListStatus status = new();
    internal Grid songs = null!;
    internal SceneObject songSection = null!, banners = null!, bannerSection = null!;

    /// <summary>What comes below the shelves, which waits with them so as not to move when they come.</summary>
    internal SceneObject following = null!;

    SongLookup? lookup;
    string[] shownNumbers = [];
    bool isRevealed, haveSongsCome;
    double revealBy = double.PositiveInfinity;

    protected override void OnCreate()
    {
        lookup = new SongLookup(Owner, ShowSongs);
        source.Changed += Refresh;
    }

    protected override void OnEnable() => Refresh();

    // The pictures come without a word to the shelves.
    protected override void OnFrame()
    {
        if (isRevealed || double.IsPositiveInfinity(revealBy))
            return;
        if (FrameClock.Time >= revealBy)
            Reveal();
        else
            RevealWhenReady(source.CurrentCells.ToList());
    }

    void Refresh()
    {
        var cells = source.CurrentCells.ToList();
        ShowBanners(cells);
        if (cells.Count > 0 && !isRevealed)
        {
            status.ShowLoading();
            revealBy = Math.Min(revealBy, FrameClock.Time + LongestWait);
        }
        else if (cells.Count > 0)
            status.Hide();
        else if (source.CurrentState == RecommendBannerList.State.Running)
            status.ShowLoading();
        else if (source.HasFailed)
            status.ShowFailed(() => source.LoadStart(MainScreen.Current.Navigator.Owner), "おすすめを読み込めませんでした");
        else
            status.ShowEmpty(MaterialIconKind.Magnify, "上の検索欄から、歌いたい曲をさがしましょう");
        following.SetActive(isRevealed || (cells.Count == 0 && source.CurrentState != RecommendBannerList.State.Running));

        string[] numbers = [.. cells.SelectMany(cell => cell.SongList.RequestNumbers).Distinct().Take(SongCount)];
        if (numbers.Length > 0 && !numbers.SequenceEqual(shownNumbers))
            lookup!.Start(shownNumbers = numbers);
        haveSongsCome |= cells.Count > 0 && numbers.Length == 0;
        RevealWhenReady(cells);
    }

    void RevealWhenReady(List<RecommendBannerItemCell> cells)
    {
        if (!isRevealed && cells.Count > 0 && haveSongsCome && cells.TrueForAll(cell => !cell.IsLoading()))
            Reveal();
    }

    void Reveal()
    {
        isRevealed = true;
        status.Hide();
        bannerSection.SetActive(banners.Children.Any(tile => tile.IsActive));
        songSection.SetActive(songs.Children.Count > 0);
        following.SetActive(true);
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
        bannerSection.SetActive(isRevealed && cells.Count > 0);
    }

    void ShowSongs(SongItemData[] found)
    {
        songs.DestroyChildren();
        songs.Holding(found.Select(song => new SongTile(song, () => RecommendedLists.OpenSong(song.contents))));
        songSection.SetActive(isRevealed && found.Length > 0);
        // Those that are missing are asked for again on the next visit.
        if (found.Length < shownNumbers.Length)
            shownNumbers = [];
        haveSongsCome = true;
        RevealWhenReady(source.CurrentCells.ToList());
    }
}
