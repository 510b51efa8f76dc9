using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Feeds a carousel from the contest's schedule.</summary>
public sealed class TopBanner(ScrollBannerBase scrollBanner) : BannerFeeder<ExecGetVantleSchedule>(scrollBanner)
{
    protected override uint DisplayTimeOf(short n) => GetVantleSchedule.GetDisplayTime(n);

    protected override (ScrollBannerItem, ValidityPeriod)[] BannersOf(short n) => Entries.Read(GetVantleSchedule.GetNumEntries(n), index =>
    {
        var entry = GetVantleSchedule.GetEntry(n, index);
        return (new ScrollBannerItem(entry), new ValidityPeriod(
            BoundOf(entry.m_hasStartDate, GetVantleSchedule.GetStartDate(n, index)),
            BoundOf(entry.m_hasEndDate, GetVantleSchedule.GetEndDate(n, index))));
    });
}
