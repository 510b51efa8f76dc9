using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Feeds a carousel from the contest's schedule.</summary>
public sealed class TopBanner(ScrollBannerBase scrollBanner) : BannerFeeder<ExecGetVantleSchedule>(scrollBanner)
{
    protected override uint DisplayTimeOf(short n) => ExecGetVantleSchedule.AnswerOf(n).DisplayTimeMs;

    protected override uint NumEntriesOf(short n) => (uint)ExecGetVantleSchedule.AnswerOf(n).Entries.Length;

    protected override (ScrollBannerItem, ValidityPeriod) BannerOf(short n, uint index)
    {
        var entry = BannerEntries.Contest(ExecGetVantleSchedule.AnswerOf(n).Entries[index]);
        return (new(entry), new(
            BoundOf(entry.m_hasStartDate, ExecGetVantleSchedule.AnswerOf(n).Entries[index].Start ?? default),
            BoundOf(entry.m_hasEndDate, ExecGetVantleSchedule.AnswerOf(n).Entries[index].End ?? default)));
    }
}
