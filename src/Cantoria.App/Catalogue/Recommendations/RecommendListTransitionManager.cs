namespace TolvSmph;

/// <summary>Switches the recommendations' tab between the banners and the songs of one of them.</summary>
public sealed class RecommendListTransitionManager : Component
{
    const int PageBanner = 0, PageMusicList = 1;

    internal readonly TabView pages = new();
    internal readonly RecommendList recommendList = new();
    internal RecommendBannerList bannerList = null!;

    bool canBack, moveSongListDirect;

    public bool CanBack => canBack && IsRunning;

    public void BackToBanner()
    {
        if (!canBack)
        {
            Log.Error("[GRISK-Dev] RecommendList:無効な遷移");
            return;
        }
        pages.TransitToTab(PageBanner, withAnimation: true);
        canBack = false;
    }

    public void GoToMusicList(RecommendBannerItemCell itemCell)
    {
        if (itemCell.IsLoading() || itemCell.SongList.TryOpenOnlySong())
            return;
        recommendList.SetTarget(itemCell.SongListInfo.m_title, itemCell.SongList.RequestNumbers);
        ReadList();
        pages.TransitToTab(PageMusicList, withAnimation: true);
        canBack = true;
    }

    /// <summary>For a member who comes from another page, to which the back button then returns.</summary>
    public void PrepareToMoveSongList(string title, IReadOnlyList<string> songRequestNumbers)
    {
        (moveSongListDirect, canBack) = (true, false);
        pages.SwitchTab(PageMusicList);
        recommendList.SetTarget(title, songRequestNumbers);
        recommendList.ResetAll();
    }

    public void PrepareToMoveBannerList()
    {
        moveSongListDirect = false;
        ResetView();
    }

    public void TransitionedFromOther()
    {
        if (moveSongListDirect)
            ReadList();
        else
            bannerList.SetFocusPos();
        moveSongListDirect = false;
    }

    /// <summary>Returns to the banners, unless a song list has been prepared and not yet entered.</summary>
    public void ResetView()
    {
        if (moveSongListDirect)
            return;
        pages.SwitchTab(PageBanner);
        canBack = false;
    }

    void ReadList()
    {
        recommendList.ResetAll();
        recommendList.ReadStart();
    }
}
