/*
 * Covers what the home page tells a member: notices with their unread mark, the message board, and
 * the periods in which banners and notices are shown. Content is set with service.Operate as JSON
 * before the app signs in, or changed while it runs, and takes effect when the home page is shown
 * again. The period test needs no app and works on plain numbers.
 */
namespace Cantoria.App.Tests.Catalogue;

public sealed class NoticeTests : IDisposable
{
    readonly TestService service = new();

    public void Dispose() => service.Dispose();

    [Theory]
    [InlineData("100", "200", 100, true, false)]
    [InlineData("100", "200", 200, true, false)]
    [InlineData("100", "200", 150, true, true)]
    [InlineData("100", "200", 99, false, false)]
    [InlineData("100", "200", 201, false, false)]
    [InlineData("soon", "", 5, true, true)]
    public void BannersShowOnTheirBoundsAndNoticesDoNot(string start, string end, ulong now, bool banner, bool notice)
    {
        // Includes counts the bounds in and Surrounds leaves them out: for 100 to 200, the value
        // 100 shows a banner but no notice, and 150 shows both. A start that is no number holds
        // nothing back.
        var period = ValidityPeriod.Parse(start, end);
        Assert.Equal((banner, notice), (period.Includes(now), period.Surrounds(now)));
    }

    [Fact]
    public void TheMarkIsLitUntilTheNoticesAreReadAndAgainForANewOne()
    {
        // Kept without the outer brackets so that it can be put into two arrays. The third notice
        // has already ended and must not appear.
        const string Notices = """
            { "start": "2026-01-02T00:00:00", "title": "長い", "text": "はじめ", "details": "つづき" },
            { "start": "2026-01-01T00:00:00", "title": "短い", "text": "これだけ" },
            { "end": "2026-01-01T00:00:00", "title": "終わった", "text": "" }
            """;
        service.Operate("notices", $"[{Notices}]");
        using var app = Journey.AsMemberOf(service).Linger();
        bool IsLit() => app.Stage.Root.Descendants().Any(shown => shown.Name == "NewNoticeMark");
        Assert.True(IsLit());

        app.Tap("お知らせ").WaitFor("2026/01/02").Linger();
        var cells = app.Find<NoticeList>().cells;
        // The long notice comes first, being newer, and its folded height is the measure for the
        // rest: the short one is lower, and the unfolded one higher.
        var folded = cells[0].Height;
        Assert.False(app.Sees("終わった") || app.Sees("つづき"));
        Assert.True(cells[1].Height < folded);
        app.Tap("▼ 続きを読む").WaitFor("つづき").WaitFor("▲ 元に戻す");
        Assert.True(cells.Max(cell => cell.Height) > folded);

        // That the notices were read has to survive a restart.
        app.Restart().WaitForHome().Linger();
        Assert.False(IsLit());
        service.Operate("notices", $$"""[{ "start": "2026-05-01T00:00:00", "title": "新しい", "text": "" }, {{Notices}}]""");
        // Leaving home and coming back makes the app look at the notices again.
        app.Tap("メニュー").Tap("ホーム").Linger();
        Assert.True(IsLit());
    }

    [Fact]
    public void ABoardHiddenInMidLoadLoadsOnItsReturn()
    {
        service.Faults.Stall("GetMessageBoard");
        // The menu hides the board while its request hangs; on return it must ask afresh instead
        // of waiting for the first answer.
        using var app = Journey.AsMemberOf(service).Linger().Tap("メニュー").Linger();

        service.Faults.Clear();
        app.Tap("ホーム").WaitFor("今日のワンポイント");
    }

    [Fact]
    public void ABoardThatFailedDoesNotPassForAnEmptyOne()
    {
        service.Faults.Fail("MessageBoard");
        using var app = Journey.AsMemberOf(service).WaitFor("メッセージを読み込めませんでした");
        Assert.False(app.Sees("メッセージはありません"));
    }

    [Fact]
    public void ALongBoardScrollsFadesAndStartsOver()
    {
        // The doubled backslash leaves \n in the JSON, which makes ten lines, more than the board
        // can show at once.
        service.Operate("board", $$"""[{ "title": "長文", "text": "{{string.Join("\\n", Enumerable.Range(1, 10))}}" }]""");
        using var app = Journey.AsMemberOf(service).WaitFor("長文");
        var view = app.Find<MessageBoard>().Owner.GetComponentInChildren<ScrollView>()!;

        app.Run(2.5);
        Assert.Equal(0, view.Offset);
        // At 50 units a second the content length is more than the way to go, so the end is
        // reached with time to spare, yet before the fade begins.
        app.Run(view.ContentLength / 50 + 2);
        Assert.Equal((view.MaxOffset, 1), (view.Offset, view.Alpha));
        // Once faded, the board returns to its top and to full opacity.
        app.WaitUntil(() => view.Alpha < 0.1f, seconds: 4).Run(1.5);
        Assert.Equal((0, 1), (view.Offset, view.Alpha));
    }
}
