/*
 * Builds two kinds of top bar: the main screen's, with a search field, notices and a back button,
 * and a plain one with a title and an optional way back. Both Build overloads hand a left, middle
 * and right part to Strip, which adds the background and the common size. The created objects are
 * stored in the bar's fields along the way, and ResetResources comes last because by then they are
 * assigned.
 */
namespace TolvSmph;

static class HeadBarLayout
{
    public const float Height = 144;

    public static SceneObject Build(HeadBarScript bar, MainScreen screen)
    {
        var field = bar.inputFieldSearch = new InputBox("曲名・歌手名・歌詞でさがす", MaterialIconKind.Magnify) { Radius = Radii.Pill };
        field.EditingBegan += bar.InputFieldTapped;
        field.EditingBegan += bar.SetSearchAgainFlag;
        field.EditingEnded += _ => bar.SearchTextEdited();

        // The mark takes the back button's place. Its visibility is worked out anew each frame: it
        // shows only while that button is inactive and no page transition is running.
        return Strip(
            bar,
            new SceneObject
            {
                new Image(Pictures.Mark).Sized(76).Setup(mark => mark.Add(new Hooks
                {
                    EveryFrame = () => mark.IsVisible = !bar.backButtonObject.IsActive && !screen.Navigator.IsInTransition,
                })),
                (bar.backButtonObject = BackButton(bar, bar.Backward)),
            },
            new SceneObject { (bar.titleObject = new Image().High(48)), field.AtMostWide(Space.ReadingWidth).Named("検索欄") },
            new SceneObject
            {
                (bar.informButtonObject =
                    new IconButton("お知らせ", MaterialIconKind.BellOutline, () => screen.Open(ViewType.ViewMenu_Notice))),
                (bar.searchButtonObject = new IconButton("検索", MaterialIconKind.Magnify, () => screen.Open(ViewType.ViewSearch))),
            });
    }

    /// <summary>The plain bar of a screen outside the main one. Without <paramref name="goBack"/> it has no button.</summary>
    public static SceneObject Build(HeadBar bar, string title, Action? goBack)
    {
        // Made even without goBack, so that bar.backButtonImage is set, and then merely switched
        // off.
        var back = BackButton(bar, goBack);
        back.SetActive(goBack is not null);
        return Strip(bar, [back], [bar.titleImage = new Image(Pictures.Title(title)).High(48)], []);
    }

    /// <summary>
    /// Escape works as a shortcut for the button, whose icon is stored in the bar as well.
    /// </summary>
    static IconButton BackButton(TopBar bar, Action? goBack) =>
        new IconButton("戻る", MaterialIconKind.ArrowLeft, goBack) { Shortcut = Key.Escape }
            .Setup(it => bar.backButtonImage = it.Icon);

    // Kept, as it stands still while the page below it scrolls.
    static Box Strip(TopBar bar, SceneObject left, SceneObject middle, SceneObject right) => new Box(Palette.Bar)
    {
        bar,
        (bar.backgroundImage = new Image { Fit = Image.Fitting.Stretch }.High(4).PinY(0)),
        new Row(Space.Small) { left.Wide(Space.Control), middle.Grow(), right.Wide(Space.Control) }
            .Padded(Space.Medium, 0).AtMostWide(Space.PageWidth),
    }.High(Height).Blocking().Kept(margin: 0).Setup(_ => bar.ResetResources());
}
