using SkiaSharp;

namespace Cantoria.App.Tests.Catalogue;

public sealed class BannerTests : IDisposable
{
    readonly TestService service = BrowsingSteps.ThreeSongs();

    public void Dispose() => service.Dispose();

    [Fact]
    public void EachKindOpensItsTarget()
    {
        service.Recommend(("one", ["うみ"]), ("two", ["いぬ", "うみ"]));
        using var app = Start("""
            { "kind": "Site", "link": "https://example.com/news" },
            { "kind": "Contest" },
            { "kind": "RecommendedSongs", "link": "recommendations/one.png" },
            { "kind": "RecommendedSongs", "link": "recommendations/two.png" },
            { "kind": "RecommendedBanners", "link": "recommendations/two.png" },
            { "kind": "RecommendedSongs", "link": "recommendations/gone.png" },
            { "kind": "Lobby" }
            """);
        (ViewType Page, string Text)[] targets =
        [
            (ViewType.ViewHome, ""), (ViewType.ViewVantle, ""), (ViewType.ViewSearch_Detail, "なの会"),
            (ViewType.ViewCategory, "あの会"),
            (ViewType.ViewCategory, "特集one"), (ViewType.ViewCategory, "特集one"), (ViewType.ViewOnlineRoom, ""),
        ];

        foreach (var (index, (page, text)) in targets.Index())
        {
            app.Tap($"バナー{index + 1}").Linger().Tap("特集バナー").Linger();
            Assert.Equal(page, app.Page);
            Assert.True(app.Sees(text) || app.CanTap(text), text);
            app.Press(Key.Escape).Linger();
            Assert.Equal(ViewType.ViewHome, app.Page);
        }
        app.Tap("広告バナー");
        Assert.Equal(["https://example.com/news", "https://example.com/ad"],
            app.Browser.Opened.Select(address => address.ToString()));
    }

    [Fact]
    public void OnlyWebAddressesAreUsedAndABadPictureSparesTheRest()
    {
        using var app = Start("""
            { "kind": "Contest", "picture": "file:///etc/passwd" },
            { "kind": "Site", "link": "file:///bin/sh" },
            { "kind": "Contest", "end": "2026-05-15T11:59:59" }
            """);

        Assert.Equal([false, true], app.Find<VantleScrollBanner>().BannerItems.Select(item => item.HasImage()));
        app.Tap("特集バナー").Tap("バナー2").Linger().Tap("特集バナー").Linger();
        Assert.Equal(ViewType.ViewHome, app.Page);
        Assert.DoesNotContain(app.Browser.Opened, address => address.IsFile);
    }

    [Fact]
    public void ADragSnapsByItsLengthAndOnlyATinyOneIsATap()
    {
        const string Site = """{ "kind": "Site", "link": "https://example.com/" }""";
        using var app = Start($"{Site}, {Site}, {Site}");
        var carousel = app.Find<VantleScrollBanner>();
        var (middle, width) = (carousel.Owner.ScreenCenter, carousel.Owner.ScreenBounds.Width);
        (float Share, float Centre, int Taps)[] drags =
            [(-0.3f, 1, 0), (-0.15f, 1, 0), (0.3f, 0, 0), (0.04f, 0, 0), (0.3f, 2, 0), (-0.96f, 0, 0), (0.02f, 0, 1)];

        foreach (var (share, centre, taps) in drags)
        {
            app.Host.Drag(middle, middle + new Vector2(share * width, 0));
            app.Run(0.4);
            Assert.Equal((share, centre, taps), (share, carousel.currentCenterIndexF, app.Browser.Opened.Count));
        }
    }

    [Fact]
    public void WithoutABrowserTheAddressIsToldAndCanBeCopied()
    {
        using var app = Start("""{ "kind": "Site", "link": "https://example.com/news" }""");
        app.Browser.IsMissing = true;

        app.Tap("広告バナー").WaitFor("ブラウザを開けませんでした");
        Assert.True(app.Sees("https://example.com/ad"));
        app.Tap("いいえ").Tap("特集バナー").WaitFor("https://example.com/news").Tap("はい").WaitFor("アドレスをコピーしました");
        Assert.Equal("https://example.com/news", app.Host.ClipboardText);
        Assert.Empty(app.Browser.Opened);
    }

    [Fact]
    public void ItMovesOnByItselfAndComesRound()
    {
        using var app = Start("{}, {}");
        var carousel = app.Find<VantleScrollBanner>();
        carousel.SetDisplayTimeMs(1000);

        double[] waits = [0.95, 0.5, 1.35];
        Assert.Equal([0, 1, 0], waits.Select(seconds => app.Run(seconds).Find<VantleScrollBanner>().currentCenterIndexF));
    }

    // Where the front card begins, a side card has dissolved: its edge cuts no word, though the card shows further out.
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(540, 960, false)]
    public void ASideCardFadesOutWhereTheFrontCardCoversIt(int width, int height, bool isRoomy)
    {
        service.Operate("bottomBanners", $$"""{ "displayMs": 60000, "banners": [{{string.Join(", ",
            Enumerable.Range(0, 5).Select(index => $$"""{ "kind": "Site", "link": "https://example.com/{{index}}" }"""))}}] }""");
        using var app = Journey.AsMemberOf(service).Linger().Resize(width, height).Run(2);
        var carousel = app.Stage.Root.Descendants().Single(each => each.Name == "広告バナー");
        app.Stage.Root.Descendants().OfType<ScrollView>().First(carousel.IsWithin).Reveal(carousel);
        app.Run(1);
        var cells = app.Stage.Root.GetComponentsInChildren<ScrollBannerCell>().Where(cell => cell.Owner.IsWithin(carousel)).ToList();
        var front = cells.Single(cell => Math.Abs(cell.InternalPosition - 0.5f) < 1e-3f).Owner;
        var side = cells.Single(cell => Math.Abs(cell.InternalPosition - 0.5f + 1f / cells.Count) < 1e-3f).Owner;
        var (edge, far) = (front.ScreenBounds, side.ScreenBounds);
        Assert.True(edge.Left > far.Left && edge.Left < far.Right, "The side card reaches under the front card.");

        front.Alpha = 0;
        using var withSide = Draw(app);
        side.Alpha = 0;
        using var without = Draw(app);
        Assert.True(Difference((int)edge.Left - 1) < 4, "Nothing of the side card shows at the front card's edge.");
        // In a narrow window the carousel's own ends fade what little of the side card there is.
        Assert.Equal(isRoomy, Enumerable.Range((int)far.Left, (int)(edge.Left - far.Left)).Max(Difference) > 20);

        int Difference(int x) => Enumerable.Range((int)far.Top + 2, (int)far.Height - 4).Max(y =>
        {
            var (a, b) = (withSide.GetPixel(x, y), without.GetPixel(x, y));
            return Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
        });
    }

    static SKBitmap Draw(Journey app)
    {
        var size = app.Stage.Root.ScreenBounds;
        var bitmap = new SKBitmap((int)size.Width, (int)size.Height);
        using (var canvas = new SKCanvas(bitmap))
            app.Stage.Draw(canvas);
        return bitmap;
    }

    Journey Start(string banners)
    {
        service.Operate("topBanners", $$"""{ "displayMs": 60000, "banners": [{{banners}}] }""");
        service.Operate("bottomBanners",
            """{ "displayMs": 60000, "banners": [{ "kind": "Site", "link": "https://example.com/ad" }] }""");
        return Journey.AsMemberOf(service).Linger();
    }
}
