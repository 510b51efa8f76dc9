namespace Cantoria.App.Tests.Shell;

public sealed class NavigationTests : IDisposable
{
    readonly HeadlessHost host = new(new Stage());
    readonly MainScreen screen = new();

    public NavigationTests()
    {
        var pages = Enum.GetValues<ViewType>().Skip(1).Select(type => new SceneObject { screen[type] }.Inactive());
        var mask = new SceneObject { screen.Mask }.Inactive();
        Stage.Spawn(new SceneObject { screen.Navigator, HeadBarLayout.Build(screen.HeadBar, screen), mask }
            .Holding(pages));
        host.Step();
    }

    TransitionManager Navigator => screen.Navigator;

    public void Dispose() => host.Stage.Dispose();

    [Theory]
    [InlineData(ViewType.ViewMenu, ViewType.ViewMenu, ViewType.ViewHelp)]
    [InlineData(ViewType.ViewHelp, ViewType.ViewHelp, ViewType.ViewWeb, ViewType.ViewMenu)]
    [InlineData(ViewType.ViewHome, ViewType.ViewSearch_Detail, ViewType.ViewSearch, ViewType.ViewSearch_Detail)]
    public void BackSkipsWebPagesAndRoundTripsThroughSearch(ViewType expected, params ViewType[] visited)
    {
        foreach (var page in visited)
        {
            screen.Open(page);
            host.Run(0.5);
        }
        Navigator.Backward();
        host.Run(0.5);
        Assert.Equal(expected, Navigator.currentPage.viewType);
    }

    [Fact]
    public void RequestsDuringASlideLeaveEveryPageInItsPlace()
    {
        screen.Open(ViewType.ViewMenu);
        host.Run(0.1);
        screen.Open(ViewType.ViewScore);
        host.Run(0.25);
        screen.Open(ViewType.ViewHelp);
        Navigator.ForwardFromMainTo(screen[ViewType.ViewVantle]);
        host.Run(1);

        var pages = host.Stage.Root.GetComponentsInChildren<ViewBase>(includeInactive: true).ToList();
        Assert.Equal(ViewType.ViewVantle, pages.Single(page => page.IsRunning).viewType);
        Assert.All(pages, page => Assert.Equal((0, 1), (page.Owner.X, page.Owner.Alpha)));
        Assert.False(Navigator.IsInTransition);
    }

    [Fact]
    public void ASequenceOpensANestedTabWhileOnlyTheOuterViewSlides()
    {
        var (outer, inner, first) = (new TabView(), new TabView(), new SceneObject());
        Stage.Spawn(TabViewLayout.Build(outer, ("0", first), ("1", TabViewLayout.Build(inner, ("a", []), ("b", []), ("c", [])))));
        outer.TransitByTabSeq([1, 2], withAnimation: true);
        host.Step(2);
        Assert.True(first.X < 0);

        host.Run(0.2);
        outer.TransitToTab(3, withAnimation: true);
        Assert.Equal((1, 2, true, false), (outer.PageIdx, inner.PageIdx, inner.pages[2].IsRunning, first.IsActive));
    }

    [Fact]
    public void TickersStartTogetherAndWaitForTheSlowest()
    {
        TickerTextScript[] tickers =
            [.. new[] { 2, 12, 24 }.Select(length => new TickerTextScript(TextStyle.Body) { Text = new('国', length) })];
        Stage.Spawn(new Column { new TickerManager(tickers) }.Holding(tickers.Select(ticker => ticker.Owner)).Wide(300));
        string MovingAfter(double seconds)
        {
            host.Run(seconds);
            return string.Concat(tickers.Select(ticker => ticker.IsMoving ? '>' : '-'));
        }

        Assert.Equal(["---", "->>", "-->", "---", "->>"], new[] { 1.9, 0.2, 6, 3, 1.5 }.Select(MovingAfter));
    }
}
