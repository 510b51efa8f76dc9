namespace TolvSmph;

/// <summary>The page on which songs are chosen from lists, and the ways into it from other pages.</summary>
public sealed class CategoryPage
{
    const int RecommendationTab = 0;

    internal readonly TabView tabViewCategory = new();

    static RecommendListTransitionManager Switcher => MainScreen.Current.One<RecommendListTransitionManager>();

    /// <summary>Opens the recommendations with the banner of this address in view.</summary>
    public void OpenBanners(string focusingImageUrl = "")
    {
        MainScreen.Current.One<RecommendBannerList>().SetFocusingImageUrl(focusingImageUrl);
        Switcher.PrepareToMoveBannerList();
        OpenRecommendations();
    }

    public void OpenList(RecommendedSongList list)
    {
        if (list.TryOpenOnlySong())
            return;
        Switcher.PrepareToMoveSongList(list.Info.m_title, list.RequestNumbers);
        OpenRecommendations();
    }

    void OpenRecommendations()
    {
        tabViewCategory.SwitchTab(RecommendationTab);
        MainScreen.Current.Open(ViewType.ViewCategory);
    }
}
