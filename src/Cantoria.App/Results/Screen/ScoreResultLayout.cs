/*
 * Builds the object tree of the result screen: two pages on one board, a Navigation that the page
 * buttons call, the picture behind and the fade image. Build makes the pages and the navigation
 * first, because First, Second and Buttons take widgets from them and store buttons and rows back
 * in the page objects. In landscape the pages take turns through a switch button, while in
 * portrait the second page lies in a space that the first one keeps free for it.
 */
namespace TolvSmph;

/// <summary>The result screen. Its root carries <see cref="ShowResults"/> and <see cref="Navigation"/>.</summary>
public static class ScoreResultLayout
{
    /// <summary>
    /// PortraitAnalysisHeight is used twice, for the empty room in the first page and for the
    /// second page that lies over it, so both must go on reading the same constant.
    /// </summary>
    const float Gap = Space.Small, PortraitAnalysisHeight = 1010;

    public static SceneObject Build()
    {
        var (page1, page2) = (new ScorePage1(), new ScorePage2());
        var navigation = new Navigation(page1, page2);
        var board = new SceneObject { First(page1, navigation), Second(page2, navigation) };
        return new SceneObject("ScoreResultCanvas")
        {
            new ShowResults(page1, page2),
            navigation,
            navigation.fonixSource,
            StagePictures.BehindResult(),
            new ScaledCanvas(Screen.IsPortrait ? Canvases.Portrait : Canvases.Landscape)
            {
                new UISwitchTrigger { arFitter = board },
                UISwitchConfig.Calling(isPortrait =>
                {
                    board.Padding = isPortrait ? Space.Medium : new Insets(Space.Huge, Space.Medium);
                    navigation.OnOrientationChanged();
                }),
                board,
            },
            navigation.fadeImage,
        }.Blocking().Setup(it => it.CoversSiblings = true);
    }

    /// <summary>
    /// Here and in FinishButton only caption, look and icon differ. Size and shortcut come from
    /// Last, so that one can replace the other without a shift in the row.
    /// </summary>
    public static TextButton SkipButton(Action skip) => Last("スキップ", skip, ButtonLook.Secondary, MaterialIconKind.SkipNext);

    public static TextButton FinishButton(Action finish, ButtonLook look) => Last("終了", finish, look, MaterialIconKind.Check);

    // The two take turns in one corner, and Esc presses whichever is there.
    static TextButton Last(string caption, Action onClick, ButtonLook look, Sprite icon) =>
        new TextButton(caption, onClick, look, icon) { Shortcut = Key.Escape }.Wide(260).Padded(Space.Medium, 0);

    static Column First(ScorePage1 page, Navigation navigation) => new(Gap)
    {
        page,
        page.fonixSource,
        ScoreSummaryLayout.Build(
            page.Summary, ScoreSummaryLayout.Bars(page.ScoreBar, page.ScoreAverageBar), page.ScoreGraphSpark).Grow(),
        new SceneObject("RoomForPage2") { UISwitchConfig.OnlyIn(UISwitchConfig.Orientation.Portrait) }
            .High(PortraitAnalysisHeight),
        Buttons(page, navigation,
            new TextButton("くわしく見る", () => navigation.OnNextPageClick(false), icon: MaterialIconKind.ChartBar)),
    };

    /// <summary>
    /// The page is built inactive and stays hidden until something activates it. Its heading row
    /// and its buttons are for landscape only, since in portrait the first page's heading and
    /// buttons serve both.
    /// </summary>
    static Column Second(ScorePage2 page, Navigation navigation) => new Column(Gap)
    {
        page,
        page.fonixSource,
        new Row(Space.Medium)
        {
            UISwitchConfig.OnlyIn(UISwitchConfig.Orientation.Landscape),
            page.heading.Grow(),
            page.scoreText,
            new Label(TextStyle.Heading.In(Palette.Muted), "点") { Y = -16 },
        }.High(ScoreSummaryLayout.HeadingHeight).Kept(),
        ScoreAnalysisLayout.Build(page.Analysis).Grow(),
        Buttons(page, navigation, new TextButton("総合得点へ", navigation.OnPrevPageClick, icon: MaterialIconKind.ChevronLeft))
            .With(UISwitchConfig.OnlyIn(UISwitchConfig.Orientation.Landscape)),
    }.Setup(column => column.Add(UISwitchConfig.Calling(isPortrait =>
    {
        // In portrait the page is lifted by the height of the button row and one gap, which puts
        // it exactly over RoomForPage2. A change to the order of the rows in First, or to the
        // height of its buttons, must be matched here.
        if (isPortrait)
            column.PinY(0, Space.Control + Gap).High(PortraitAnalysisHeight);
        else
            column.Inset(0);
    }))).Inactive();

    /// <summary>
    /// Each button goes both into the row and into the page's list for its role, so that code
    /// holding the page can reach it by role without knowing the layout. The empty growing object
    /// pushes the later buttons to the far end.
    /// </summary>
    static Row Buttons(ScorePage page, Navigation navigation, TextButton switchPage)
    {
        var row = new Row(Gap)
        {
            Listed(page.SnsButtons, new TextButton("シェア", navigation.OnShareClick, icon: MaterialIconKind.ShareVariant)),
            Listed(page.RecReplayButtons, new TextButton("再生", navigation.OnRecordReplayButton, icon: MaterialIconKind.Play)),
            Listed(page.RecRetryButtons,
                new TextButton("録り直す", navigation.OnRecordReRecordButton, icon: MaterialIconKind.Restart)),
            new SceneObject().Grow(),
            Listed(page.SwitchPageButtons, switchPage.With(UISwitchConfig.OnlyIn(UISwitchConfig.Orientation.Landscape))),
            Listed(page.SkipButtons, SkipButton(navigation.OnSkipClick)),
            Listed(page.FinishButtons, FinishButton(navigation.OnFinishClick, ButtonLook.Primary)),
        }.High(Space.Control).Kept();
        page.buttonRow = row;
        return row;

        static Button Listed(List<Button> role, Button button) => button.Padded(Space.Medium + Space.Tiny, 0).Setup(role.Add);
    }
}
