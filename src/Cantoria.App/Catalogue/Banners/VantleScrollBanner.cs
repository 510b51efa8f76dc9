using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The large banners, one at a time. Each leads to a site, the contest, recommendations or the lobby.</summary>
public sealed class VantleScrollBanner(MainScreen screen) : ScrollBannerBase
{
    DatedQuery<ExecGetRecommendedSongList>? lookup;
    string targetImgUrl = "";
    bool isLookingUp;

    /// <summary>Taps are ignored from one that changes the page until the hosting screen clears this.</summary>
    public bool IsTransitingToNextPage { get; set; }

    CategoryPage Category => screen.One<CategoryPage>();

    protected override int getDisplayCount() => 1;

    protected override (float, float, float) getAnimationInfo(float pos) => (1, 2 * pos - 0.5f, 1);

    protected override void itemClicked(int bannerItemIndex)
    {
        var item = BannerItems[bannerItemIndex];
        if (IsTransitingToNextPage || !item.HasImage() || item.VantleInfo is not { } entry)
            return;
        switch ((BannerKind)entry.m_cmtype)
        {
            case BannerKind.Site:
                OpenBrowser.Open(entry.m_siteLinkUrl);
                break;
            case BannerKind.Contest:
                IsTransitingToNextPage = true;
                screen.Open(ViewType.ViewVantle);
                break;
            case BannerKind.RecommendedBanners:
                IsTransitingToNextPage = true;
                Category.OpenBanners(entry.m_recommendedLinkUrl);
                break;
            case BannerKind.RecommendedSongs when entry.m_recommendedLinkUrl != "":
                IsTransitingToNextPage = true;
                startCmType4(entry.m_recommendedLinkUrl);
                break;
            case BannerKind.Lobby:
                OnlineKaraoke.OnlineLobbyViewActivator.Instance.Enter();
                break;
        }
    }

    // A link may take the member elsewhere in mid-lookup; its answer must not change the page on their return.
    protected override void OnDisable()
    {
        lookup?.Close();
        EndLookup();
    }

    void startCmType4(string imageUrl)
    {
        (targetImgUrl, isLookingUp) = (imageUrl, true);
        LoadingSplash.Instance?.Enable();
        (lookup ??= new(Owner, ListsArrived, apiFailed)).Start();
    }

    void ListsArrived(short requestNumber)
    {
        var list = RecommendedLists.Current(requestNumber, lookup!.ServerTime)
            .Find(each => each.Info.m_bannerUrl == targetImgUrl);
        if (list is not { RequestNumbers.Length: > 0 })
        {
            apiFailed();
            return;
        }
        EndLookup();
        Category.OpenList(list);
    }

    void apiFailed()
    {
        EndLookup();
        Category.OpenBanners(targetImgUrl);
    }

    void EndLookup()
    {
        if (isLookingUp)
            LoadingSplash.Instance?.Disable();
        isLookingUp = false;
    }
}
