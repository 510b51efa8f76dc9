using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Feeds a carousel from the schedule of advertisements.</summary>
public sealed class BottomBanner(ScrollBannerBase scrollBanner) : BannerFeeder<ExecGetAdvertisementSchedule>(scrollBanner)
{
    protected override uint DisplayTimeOf(short n) => GetAdvertisementSchedule.GetDisplayTime(n);

    protected override (ScrollBannerItem, ValidityPeriod)[] BannersOf(short n) =>
        Entries.Read(GetAdvertisementSchedule.GetNumEntries(n), index =>
        {
            var entry = GetAdvertisementSchedule.GetEntry(n, index);
            return (new ScrollBannerItem(entry), new ValidityPeriod(
                BoundOf(entry.m_hasStartDate, GetAdvertisementSchedule.GetStartDate(n, index)),
                BoundOf(entry.m_hasEndDate, GetAdvertisementSchedule.GetEndDate(n, index))));
        });
}
