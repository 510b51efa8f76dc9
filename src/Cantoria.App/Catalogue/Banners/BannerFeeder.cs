/*
 * Connects a dated schedule, a picture loader and a carousel. LoadStart starts the schedule query;
 * ScheduleArrived keeps the entries valid at the server's time, hands them to the carousel and has
 * their pictures loaded, and ShowImage puts each picture in as it comes. Subclasses only turn an
 * entry into an item.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Fills a carousel with the current banners of a schedule. Without any, the carousel stays hidden.</summary>
public abstract class BannerFeeder<TExecutor>(ScrollBannerBase scrollBanner) : Component
    where TExecutor : ApiExecutor<BannerSchedule>, new()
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

    /// <summary>
    /// Also runs before the first load, when there is neither a query nor a loader yet.
    /// </summary>
    public void StopAll()
    {
        schedule?.Close();
        bannerLoader?.StopAll();
        scrollBanner.ClearAll();
        scrollBanner.Owner.SetActive(false);
    }

    protected abstract ScrollBannerItem ItemOf(BannerSchedule.Entry entry);

    protected override void OnDestroy() => StopAll();

    /// <summary>
    /// A missing date gives null, which leaves that side of the period without a bound.
    /// </summary>
    static ulong? BoundOf(PluginParloTimeFromYearToSecond? date) => date is { } given ? ApiCommon.GetTimeSec(given) : null;

    void ScheduleArrived(short n)
    {
        var answer = ApiExecutor<BannerSchedule>.AnswerOf(n);
        var items = answer.Entries
            .Where(entry => new ValidityPeriod(BoundOf(entry.Start), BoundOf(entry.End)).Includes(schedule!.ServerTime))
            .Select(ItemOf).ToList();
        scrollBanner.SetDisplayTimeMs(answer.DisplayTimeMs);
        scrollBanner.Owner.SetActive(items.Count > 0);
        // The addresses go to the loader in the order of these items, because ShowImage finds the
        // item by the address's index.
        scrollBanner.SetUpAll(items);
        bannerLoader!.LoadStart([.. items.Select(item => item.ImageUrl)]);
    }

    void ShowImage(EventArgsBannerImageAcquired image)
    {
        scrollBanner.BannerItems.ElementAtOrDefault(image.BannerIndex)?.SetImage(image.RequestNumber);
        scrollBanner.UpdateCellImages();
    }
}
