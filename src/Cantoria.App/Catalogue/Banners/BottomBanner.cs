using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Feeds a carousel from the schedule of advertisements.</summary>
public sealed class BottomBanner(ScrollBannerBase scrollBanner) : BannerFeeder<ExecGetAdvertisementSchedule>(scrollBanner)
{
    protected override uint DisplayTimeOf(short n) => GetAdvertisementSchedule.GetDisplayTime(n);

    protected override uint NumEntriesOf(short n) => GetAdvertisementSchedule.GetNumEntries(n);

    protected override (ScrollBannerItem, ValidityPeriod) BannerOf(short n, uint index)
    {
        var entry = GetAdvertisementSchedule.GetEntry(n, index);
        return (new(entry), new(
            BoundOf(entry.m_hasStartDate, GetAdvertisementSchedule.GetStartDate(n, index)),
            BoundOf(entry.m_hasEndDate, GetAdvertisementSchedule.GetEndDate(n, index))));
    }
}
