using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Feeds a carousel from the contest's schedule.</summary>
public sealed class TopBanner(ScrollBannerBase scrollBanner) : BannerFeeder<ExecGetVantleSchedule>(scrollBanner)
{
    protected override ScrollBannerItem ItemOf(BannerSchedule.Entry entry) => new(BannerEntries.Contest(entry));
}
