using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Fills a carousel with the current banners of a schedule. Without any, the carousel stays hidden.</summary>
public abstract class BannerFeeder<TExecutor>(ScrollBannerBase scrollBanner) : Component where TExecutor : ApiExecutor, new()
{
    DatedQuery<TExecutor>? schedule;
    BannerLoader? bannerLoader;
    bool loadStarted;

    /// <summary>Only the first call does anything.</summary>
    public void LoadStart()
    {
        if (loadStarted)
            return;
        loadStarted = true;
        StopAll();
        bannerLoader = Owner.AddComponent<BannerLoader>();
        bannerLoader.ImageAcquired += ShowImage;
        (schedule = new(Owner, ScheduleArrived)).Start();
    }

    public void StopAll()
    {
        schedule?.Close();
        bannerLoader?.StopAll();
        scrollBanner.ClearAll();
        scrollBanner.Owner.SetActive(false);
    }

    protected static ulong? BoundOf(byte isPresent, PluginParloTimeFromYearToSecond date) =>
        isPresent != 0 ? ApiCommon.GetTimeSec(date) : null;

    protected abstract uint DisplayTimeOf(short n);

    protected abstract uint NumEntriesOf(short n);

    protected abstract (ScrollBannerItem Item, ValidityPeriod Period) BannerOf(short n, uint index);

    protected override void OnDestroy() => StopAll();

    void ScheduleArrived(short n)
    {
        var items = Entries.Of(n, NumEntriesOf(n), BannerOf)
            .Where(banner => banner.Period.Includes(schedule!.ServerTime)).Select(banner => banner.Item).ToList();
        scrollBanner.SetDisplayTimeMs(DisplayTimeOf(n));
        scrollBanner.Owner.SetActive(items.Count > 0);
        scrollBanner.SetUpAll(items);
        bannerLoader!.LoadStart([.. items.Select(item => item.ImageUrl)]);
    }

    void ShowImage(EventArgsBannerImageAcquired image)
    {
        scrollBanner.BannerItems.ElementAtOrDefault(image.BannerIndex)?.SetImage(image.RequestNumber);
        scrollBanner.UpdateCellImages();
    }
}
