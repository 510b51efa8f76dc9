/*
 * Checks what the banner, news and message board requests make of the service's answers. Each test
 * runs real executors on its own bench, which it disposes of afterwards, and reads an answer
 * through the request number that the finished call gives back. The service's data is left at its
 * defaults, replaced by the operator, or replaced by a prepared answer.
 */
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.ServerApi;

public sealed class AnnouncementApiTests : IDisposable
{
    readonly ApiBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void TheDefaultsHaveSomethingToShowAndEveryBannerHasItsPicture()
    {
        var (top, bottom) = (bench.Succeed<ExecGetVantleSchedule>(), bench.Succeed<ExecGetAdvertisementSchedule>());
        var banners = Indexes((uint)ExecGetVantleSchedule.AnswerOf(top).Entries.Length).Select(i => BannerEntries.Contest(ExecGetVantleSchedule.AnswerOf(top).Entries[i])).ToArray();
        // Collects the bottom banners' pictures, the top banners' pictures and, for top banners of
        // type 3 or 4, the second picture whose address is in m_recommendedLinkUrl.
        var pictures = Indexes((uint)ExecGetAdvertisementSchedule.AnswerOf(bottom).Entries.Length)
            .Select(i => BannerEntries.Advertisement(ExecGetAdvertisementSchedule.AnswerOf(bottom).Entries[i]).m_url)
            .Concat(banners.Select(banner => banner.m_url))
            .Concat(banners.Where(banner => banner.m_cmtype is 3 or 4).Select(banner => banner.m_recommendedLinkUrl));

        Assert.NotEqual(0u, (uint)ExecGetNewsMessageList.AnswerOf(bench.Succeed<ExecGetNewsMessageList>()).Entries.Length);
        Assert.NotEmpty(ExecGetMessageBoard.AnswerOf(bench.Succeed<ExecGetMessageBoard>()).Entries[0].m_messageBody);
        Assert.Equal([1, 2, 3, 4, 5], banners.Select(banner => (int)banner.m_cmtype).Distinct().Order());
        Assert.All(pictures, url =>
        {
            var n = bench.Succeed<ExecGetDataFromAnyUrl>(executor => executor.SetUrl(url));
            // Bytes 1 to 3 of a PNG file spell its name, after one lead byte. A missing answer
            // becomes an empty array, on which AsSpan throws, so it can't pass unnoticed.
            Assert.Equal("PNG"u8, (ExecGetDataFromAnyUrl.AnswerOrNoneOf(n) ?? []).AsSpan(1, 3));
        });

        static IEnumerable<uint> Indexes(uint count) => Enumerable.Range(0, (int)count).Select(i => (uint)i);
    }

    [Fact]
    public void ANoticeWrittenInAdvanceIsNewWhenItAppears()
    {
        bench.Service.Operate("notices", """
            [{ "title": "あした", "text": "概要", "details": "詳細", "start": "2026-05-16T00:00:00" },
             { "title": "きのう", "text": "概要", "start": "2026-05-14T00:00:00" }]
            """);

        // The bench clock starts on 2026-05-15, between the two notices. This answer already lists
        // tomorrow's notice first, but its renewal date is that of the newest notice already
        // begun, 20260514000000. A day later, the same data gives 20260516000000.
        var today = bench.Succeed<ExecGetNewsMessageList>();
        bench.Service.Time.Advance(TimeSpan.FromDays(1));

        Assert.Equal(new("20260516000000", "", "あした", "概要", "概要\n詳細"), ExecGetNewsMessageList.AnswerOf(today).Entries[0]);
        Assert.Equal("20260514000000", ExecGetNewsMessageList.AnswerOf(today).RenewalDate);
        Assert.Equal("20260516000000", ExecGetNewsMessageList.AnswerOf(bench.Succeed<ExecGetNewsMessageList>()).RenewalDate);
    }

    [Fact]
    public void AddressesInAnswersAreWebAddressesOrNothing()
    {
        var end = new PluginParloTimeFromYearToSecond(2023, 12, 31, 23, 59, 59);
        var hostile = new BannerSchedule(1, [new(BannerKind.Site, "file:///etc/passwd", "javascript:alert(1)", "", null, end)]);
        bench.Service.Faults.Answer("Schedule", ApiStatus.Success, System.Text.Json.JsonSerializer.Serialize(hostile));

        var n = bench.Succeed<ExecGetAdvertisementSchedule>();

        // Neither the file address nor the script address comes through: both fields are empty,
        // while the entry itself remains.
        Assert.Equal(new(1, "", 0, 1, ""), BannerEntries.Advertisement(ExecGetAdvertisementSchedule.AnswerOf(n).Entries[0]));
        // The time is packed as decimal digits, year first, so 2023-12-31 23:59:59 reads
        // 20231231235959.
        Assert.Equal(20231231235959ul, ApiCommon.GetTimeSec((ExecGetAdvertisementSchedule.AnswerOf(n).Entries[0].End ?? default)));
    }
}
