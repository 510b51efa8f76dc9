/*
 * Builds the scene objects of both carousels. Each Build passes Carousel a maker of frames, which
 * Cell fills whenever the carousel asks for another cell; the large carousel also gets a row of
 * dots that follows its Moved event. The result starts inactive and shows nothing until it is
 * activated.
 */
namespace TolvSmph;

static class ScrollBannerLayout
{
    /// <summary>
    /// The bottom banners are 168 high, from 840 * 240 / 1200.
    /// </summary>
    const float TopShape = 1200f / 360, BottomWidth = 840, BottomHeight = BottomWidth * 240 / 1200, BottomFade = 200;

    public static SceneObject Build(VantleScrollBanner carousel) =>
        Carousel(carousel, () => new SceneObject()).Named("特集バナー").Shaped(TopShape).Holding(Dots(carousel))
            .Setup(surface => (surface.Radius, surface.Fill) = (Radii.Sheet, Palette.Card));

    // The cards beside the middle one would reach past the ends: each fades out whole before it gets there.
    public static SceneObject Build(CMScrollBanner carousel)
    {
        carousel.endFade = BottomFade;
        return Carousel(carousel, () => new SceneObject().Sized(BottomWidth, BottomHeight))
            .Named("広告バナー").High(BottomHeight);
    }

    static Control Carousel(ScrollBannerBase carousel, Func<SceneObject> makeFrame)
    {
        // Only stores the maker: the cells are made when SetUpAll finds too few, so the track must
        // be in place by then.
        carousel.targetCell = () => Cell(makeFrame());
        return new ScrollBannerBase.Surface(carousel) { carousel, (carousel.track = []) }.Clipped().Inactive();
    }

    static ScrollBannerCell Cell(SceneObject frame)
    {
        var cell = new ScrollBannerCell();
        // All three layers lie inside the fade, so that its alpha and mask act on the cell as a
        // whole.
        frame.With(cell).Holding(cell.fade.Inset(0).Holding(
            cell.loadingObj = new Card { new Image(MaterialIconKind.ImageOutline, Palette.Line).Sized(96) },
            // Behind a faint banner, so that those further back do not shine through its words.
            cell.shade = new Image(color: Palette.Ground) { Fit = Image.Fitting.Stretch },
            cell.bannerImage = new Image { Fit = Image.Fitting.Stretch }));
        return cell;
    }

    static Row Dots(ScrollBannerBase carousel)
    {
        var (row, dots) = (new Row().At(Anchor.Bottom, 0, Space.Tiny), new List<Box>());
        // Moved is not raised for a row without banners, so count is at least 1 in the remainder
        // below.
        carousel.Moved += () =>
        {
            var count = carousel.BannerItems.Count;
            while (dots.Count < count)
            {
                // A copy for each button; the lambda would otherwise read dots.Count when tapped
                // and snap to the wrong banner.
                var index = dots.Count;
                dots.Add(new Box(Palette.Text, Radii.Pill).Sized(14));
                row.Add(new Button(() => carousel.SnapTo(index)) { Name = $"バナー{index + 1}", Radius = Radii.Pill }
                    .Holding(dots[index]).Sized(40));
            }
            row.SetActive(count > 1);
            // Lights the dot of the nearest banner: with three banners and the centre at 2.6, 3 %
            // 3 gives the first dot, as the row is endless.
            foreach (var (index, dot) in dots.Index())
                dot.Alpha = index == (int)(carousel.currentCenterIndexF + 0.5f) % count ? 1 : 0.35f;
        };
        return row;
    }
}
