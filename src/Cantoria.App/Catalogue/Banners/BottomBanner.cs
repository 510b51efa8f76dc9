using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Feeds a carousel from the schedule of advertisements.</summary>
public sealed class BottomBanner(ScrollBannerBase scrollBanner) : BannerFeeder<ExecGetAdvertisementSchedule>(scrollBanner)
{
    protected override uint DisplayTimeOf(short n) => ExecGetAdvertisementSchedule.AnswerOf(n).DisplayTimeMs;

    protected override uint NumEntriesOf(short n) => (uint)ExecGetAdvertisementSchedule.AnswerOf(n).Entries.Length;

    protected override (ScrollBannerItem, ValidityPeriod) BannerOf(short n, uint index)
    {
        var entry = BannerEntries.Advertisement(ExecGetAdvertisementSchedule.AnswerOf(n).Entries[index]);
        return (new(entry), new(
            BoundOf(entry.m_hasStartDate, ExecGetAdvertisementSchedule.AnswerOf(n).Entries[index].Start ?? default),
            BoundOf(entry.m_hasEndDate, ExecGetAdvertisementSchedule.AnswerOf(n).Entries[index].End ?? default)));
    }
}
