using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Feeds a carousel from the schedule of advertisements.</summary>
public sealed class BottomBanner(ScrollBannerBase scrollBanner) : BannerFeeder<ExecGetAdvertisementSchedule>(scrollBanner)
{
    protected override ScrollBannerItem ItemOf(BannerSchedule.Entry entry) => new(BannerEntries.Advertisement(entry));
}
