/*
 * Checks the two banner carousels of the home page, from the banner data set on the test service
 * to what a member sees and opens. Start fills the upper carousel with a test's banners and the
 * lower one with a single ad, then opens the app. ShowLowerCarousel fills the lower one with five
 * cards and scrolls to it for the picture tests. Those draw the stage with and without certain
 * cards and compare pixels, which sets a card's trace apart from its background. Both helpers give
 * a banner a minute, so that the row stays put unless a test turns it.
 */
using SkiaSharp;

namespace Cantoria.App.Tests.Catalogue;

public sealed class BannerTests : IDisposable
{
    readonly TestService service = BrowsingSteps.ThreeSongs();

    public void Dispose() => service.Dispose();

    /// <summary>
    /// The file name in a link is the id of a list. List one holds a single song and opens that
    /// song's page; list two holds two songs and opens as a list. A missing list leads to the
    /// overview of features, as RecommendedBanners does.
    /// </summary>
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
            // The numbered button brings its banner to the front, and the second tap opens what is
            // there.
            app.Tap($"バナー{index + 1}").Linger().Tap("特集バナー").Linger();
            Assert.Equal(page, app.Page);
            Assert.True(app.Sees(text) || app.CanTap(text), text);
            app.Press(Key.Escape).Linger();
            Assert.Equal(ViewType.ViewHome, app.Page);
        }
        app.Tap("広告バナー");
        // The exact list also proves that no other kind opened the browser.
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

        // The third banner has ended and is missing here. The file picture is not loaded, while a
        // banner that names no picture still has an image.
        Assert.Equal([false, true], app.Find<VantleScrollBanner>().BannerItems.Select(item => item.HasImage()));
        app.Tap("特集バナー").Tap("バナー2").Linger().Tap("特集バナー").Linger();
        // Neither the contest without its picture nor the file link has led away from the home
        // page.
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

        // Each drag starts from where the last one ended. From 0 a drag of 0.3 to the right goes
        // round to 2, while one of 0.15 springs back. Taps are a running total: 0.04 of the width
        // counts as a drag, 0.02 as a tap.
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
        // Answering no leaves the address uncopied; yes puts it on the clipboard.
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

        // The waits add up: at 0.95 s the first banner still shows, at 1.45 s the second, and at
        // 2.8 s the first again. Whole numbers mean that the turn has finished by each reading.
        double[] waits = [0.95, 0.5, 1.35];
        Assert.Equal([0, 1, 0], waits.Select(seconds => app.Run(seconds).Find<VantleScrollBanner>().currentCenterIndexF));
    }

    // Where the front card begins, a side card has dissolved: its edge cuts no word, though the card shows further out.
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(540, 960, false)]
    public void ASideCardFadesOutWhereTheFrontCardCoversIt(int width, int height, bool isRoomy)
    {
        using var app = ShowLowerCarousel(width, height, out _, out var cells);
        // Five cards stand 1/5 apart, so the front one is at 0.5 and its left neighbour at 0.3.
        var (front, side) = (CellAt(cells, 0.5f), CellAt(cells, 0.5f - 1f / cells.Count));
        var (edge, far) = (front.ScreenBounds, side.ScreenBounds);
        Assert.True(edge.Left > far.Left && edge.Left < far.Right, "The side card reaches under the front card.");

        // The front card is hidden in both pictures, or it would cover the very part of the side
        // card being measured.
        front.Alpha = 0;
        using var withSide = Draw(app);
        side.Alpha = 0;
        using var without = Draw(app);
        Assert.True(Difference(withSide, without, (int)edge.Left - 1, far) < 4, "Nothing of the side card shows at the edge.");
        // In a narrow window the carousel's own ends fade what little of the side card there is.
        var beside = Enumerable.Range((int)far.Left, (int)(edge.Left - far.Left));
        Assert.Equal(isRoomy, beside.Max(x => Difference(withSide, without, x, far)) > 20);
    }

    // Wherever the cards stand as the row turns, one that reaches an end shows nothing at all, so that no end cuts a word
    // or the edge of a card, while the front card keeps its full strength however narrow the window.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 720)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void NoEndOfTheLowerCarouselCutsACardAndTheFrontCardNeverFades(int width, int height)
    {
        using var app = ShowLowerCarousel(width, height, out var carousel, out var cells);
        var ends = carousel.ScreenBounds;
        // A white sheet on each card shows the strength with which the card is drawn.
        cells.ForEach(cell => cell.fade.Add(new Box(SKColors.White).Inset(0)));
        var front = CellAt(cells, 0.5f).ScreenBounds;
        using (var rest = Draw(app))
            Assert.All(Enumerable.Range((int)MathF.Ceiling(front.Left), (int)front.Width - 1),
                x => Assert.Equal(SKColors.White, rest.GetPixel(x, (int)front.MidY)));

        app.Find<CMScrollBanner>().SnapTo(1);
        // Eight moments of a turn, as the cards slide out past one end and in past the other.
        foreach (var _ in Enumerable.Range(0, 8))
        {
            var reaching = cells.Where(cell => ReachesAnEnd(cell.Owner.ScreenBounds)).ToList();
            // Without a card at both ends the comparison below could pass with nothing to compare.
            Assert.Contains(reaching, cell => cell.Owner.ScreenBounds.Left < ends.Left);
            Assert.Contains(reaching, cell => cell.Owner.ScreenBounds.Right > ends.Right);
            using var all = Draw(app);
            reaching.ForEach(cell => cell.Owner.Alpha = 0);
            using var without = Draw(app);
            // The cards must be back at full strength before the row moves on, since the next
            // round draws them again.
            reaching.ForEach(cell => cell.Owner.Alpha = 1);
            Assert.All(Enumerable.Range((int)ends.Left, (int)ends.Width),
                x => Assert.Equal(0, Difference(all, without, x, ends)));
            app.Run(0.05);
        }

        // One pixel of margin counts a card as reaching an end just before it crosses.
        bool ReachesAnEnd(SKRect card) => card.Left < ends.Left + 1 || card.Right > ends.Right - 1;
    }

    Journey ShowLowerCarousel(int width, int height, out SceneObject carousel, out List<ScrollBannerCell> cells)
    {
        service.Operate("bottomBanners", $$"""{ "displayMs": 60000, "banners": [{{string.Join(", ",
            Enumerable.Range(0, 5).Select(index => $$"""{ "kind": "Site", "link": "https://example.com/{{index}}" }"""))}}] }""");
        var app = Journey.AsMemberOf(service).Linger().Resize(width, height).Run(2);
        // The local found stands in for the carousel in the lambdas below, since a lambda cannot
        // capture an out parameter.
        var found = carousel = app.Stage.Root.Descendants().Single(each => each.Name == "広告バナー");
        app.Stage.Root.Descendants().OfType<ScrollView>().First(found.IsWithin).Reveal(found);
        app.Run(1);
        cells = [.. app.Stage.Root.GetComponentsInChildren<ScrollBannerCell>().Where(cell => cell.Owner.IsWithin(found))];
        return app;
    }

    /// <summary>
    /// Meant for a row at rest: during a turn there may be no card within 0.001 of the place, and
    /// Single would throw.
    /// </summary>
    static SceneObject CellAt(List<ScrollBannerCell> cells, float place) =>
        cells.Single(cell => Math.Abs(cell.InternalPosition - place) < 1e-3f).Owner;

    // The most that any colour of a column differs between two pictures, over the height of a rectangle.
    static int Difference(SKBitmap one, SKBitmap other, int x, SKRect within) =>
        Enumerable.Range((int)within.Top + 2, (int)within.Height - 4).Max(y =>
        {
            // Transparency is not compared. Two pixels are left out at the top and at the bottom,
            // so a rectangle four pixels high or less would leave Max nothing to work on and
            // throw.
            var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
            return Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
        });

    /// <summary>
    /// The caller must dispose the bitmap. It has the size of the root, so screen positions serve
    /// as pixel positions.
    /// </summary>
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
