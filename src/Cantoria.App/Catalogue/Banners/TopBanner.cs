using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Feeds a carousel from the contest's schedule.</summary>
public sealed class TopBanner(ScrollBannerBase scrollBanner) : BannerFeeder<ExecGetVantleSchedule>(scrollBanner)
{
    protected override uint DisplayTimeOf(short n) => GetVantleSchedule.GetDisplayTime(n);

    protected override uint NumEntriesOf(short n) => GetVantleSchedule.GetNumEntries(n);

    protected override (ScrollBannerItem, ValidityPeriod) BannerOf(short n, uint index)
    {
        var entry = GetVantleSchedule.GetEntry(n, index);
        return (new(entry), new(
            BoundOf(entry.m_hasStartDate, GetVantleSchedule.GetStartDate(n, index)),
            BoundOf(entry.m_hasEndDate, GetVantleSchedule.GetEndDate(n, index))));
    }
}
