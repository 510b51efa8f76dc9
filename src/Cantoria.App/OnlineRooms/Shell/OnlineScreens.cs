/*
 * Creates the lobby and room pages, gives the activator its table of screens, and supplies the
 * pieces that the main scene puts in place. From then on the activator picks the page from the
 * states of lobby, room and song, and the way-back bars call its Enter while the member is
 * elsewhere. Background and Pages also fill in fields of the activator, so both have to run before
 * it is entered, and Pages before Retractable, which reads the pages' owners.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>The online screens' places in the main scene, and the ways between them.</summary>
sealed class OnlineScreens(MainScreen screen)
{
    readonly OnlineLobbyViewActivator activator = screen.One<OnlineLobbyViewActivator>();
    readonly OnlineLobbyFrontView front = screen.One<OnlineLobbyFrontView>();
    readonly OnlineLobbyView lobby = screen.One<OnlineLobbyView>();
    readonly OnlineScoringResult result = new();
    readonly ViewBase lobbyPage = Titled("ロビー"), roomPage = Titled("カラオケルーム");

    /// <summary>
    /// A field initializer cannot read another instance field, so the lobby view is looked up again
    /// here instead of taken from lobby.
    /// </summary>
    readonly SceneObject endDialog = RoomWidgets.Confirmation(
        "ルームを終了しますか？\n全員がロビーに戻ります", "終了する", screen.One<OnlineLobbyView>().RequestEndRoom);

    readonly SceneObject exitDialog = RoomWidgets.Confirmation(
        "ルームから退出しますか？", "退出する", screen.One<OnlineLobbyView>().RequestExitRoom);

    /// <summary>What runs whether or not an online screen is up. The room manager comes before all that need it.</summary>
    public SceneObject Services() => new("Online")
    {
        new LobbyApi.LobbyApiUpdator(),
        new Fennrow.Rtc.GriskRtcClientHolmnode(),
        new OnlineRoomManager(),
        new OnlineKaraokeManager(screen.One<KaraokeManager>()),
        activator,
        new OnlineLobbyLoadingView(screen.One<LoadingSplash>()),
    };

    /// <summary>
    /// Starts inactive; Enter turns it on, and the activator turns it off when the member leaves
    /// with neither lobby nor room connected.
    /// </summary>
    public SceneObject Background() => activator.backgrondImage =
        new Image(StagePictures.Spotlights) { Fit = Image.Fitting.Stretch, CoversSiblings = true }.Inactive();

    public IEnumerable<SceneObject> Pages()
    {
        var (frontPage, karaokePage) = (screen[ViewType.ViewOnlineRoom], screen[ViewType.ViewOnlineKaraoke]);
        activator.transitionManager = screen.Navigator;
        // An entry must match in all three values: a connected lobby with a connected room and a
        // song that is not idle gives karaokePage. A combination missing here, such as a room
        // without a connected lobby, leaves the current page up.
        activator.views =
        [
            new(OnlineLobby.State.NotConnetted, isRoomStarted: false, isKaraokeStarted: false, frontPage),
            new(OnlineLobby.State.Connected, isRoomStarted: false, isKaraokeStarted: false, lobbyPage),
            new(OnlineLobby.State.Connected, isRoomStarted: true, isKaraokeStarted: false, roomPage),
            new(OnlineLobby.State.Connected, isRoomStarted: true, isKaraokeStarted: true, karaokePage),
        ];
        front.webViewSetup = screen.One<WebViewSetup>();
        lobby.onStartRoomSucces += activator.Enter;
        return
        [
            Page(frontPage, FrontPageLayout.Build(front, title => screen.OpenWeb(title))),
            Page(lobbyPage, LobbyPageLayout.Build(lobby)),
            Page(roomPage, RoomPageLayout.Build(new OnlineRoomView(roomPage, screen.One<LoadingSplash>()), screen, AskToLeave)),
            Page(karaokePage, []),
        ];
    }

    /// <summary>The tab bar on a shelf that gives its room to the pages as the bar slides away.</summary>
    public SceneObject Retractable(SceneObject tabBar)
    {
        var shelf = new SceneObject { tabBar.PinY(0).With(new TabBarTransitioner(new Vector2(0, -TabBarLayout.Height))) };
        var wayBack = WayBack();
        // Y runs from 0 to minus the bar's height as the bar slides, so half way the shelf has
        // half its height, and at the end it has none and the bar is hidden.
        return new Column { wayBack, shelf.High(TabBarLayout.Height) }.With(new Hooks
        {
            EveryFrame = () => (shelf.Height, tabBar.IsVisible) =
                (TabBarLayout.Height + tabBar.Y, tabBar.Y > -TabBarLayout.Height),
        });
    }

    public SceneObject Furnished(SceneObject karaokeView) =>
        karaokeView.Setup(_ => KaraokeOverlayLayout.AddToKaraokeView(screen, AskToLeave));

    /// <summary>In front of the karaoke view.</summary>
    public SceneObject Overlays() => new SceneObject("OnlineOverlays")
    {
        OnlineResultLayout.Build(result),
        new ScaledCanvas(Canvases.Browsing)
        {
            CheeringLayout.Stage(screen.One<CheeringItemDefinitions>()),
            FrontPageLayout.NumberDialog(front),
            LobbyPageLayout.DeleteMemberDialog(lobby),
            endDialog.With(new SetDeactiveDialog()),
            exitDialog.With(new SetDeactiveDialog()),
        },
    }.Setup(overlays => overlays.Add(new Hooks { EveryFrame = () => overlays.CoversSiblings = result.FillsWindow }));

    /// <summary>
    /// Both pages carry the same type as the front page, so they are told apart by reference, not
    /// by type.
    /// </summary>
    static ViewBase Titled(string title) => new(ViewType.ViewOnlineRoom) { titleImage = Pictures.Title(title), useTitle = true };

    static SceneObject Page(ViewBase page, SceneObject content) => new SceneObject { page, content }.Inactive();

    /// <summary>Stands where the tab bar was while the member looks for songs.</summary>
    SceneObject WayBack()
    {
        // The two exclude each other: the room bar needs a connected room, the lobby bar a
        // connected lobby without one.
        var (toRoom, toLobby) = (Bar("ルームに戻る"), Bar("ロビーに戻る"));
        var bars = new SceneObject { toRoom, toLobby };
        return new SceneObject
        {
            bars,
            new OnlineRoomAdditionalView([toRoom], [roomPage.Owner, screen[ViewType.ViewOnlineKaraoke].Owner]),
            new Hooks { EveryFrame = Follow },
        };

        // While one online page slides to the next, neither of them is up.
        void Follow()
        {
            bars.SetActive(!activator.IsActivated);
            toLobby.SetActive(
                OnlineLobby.Instance.CurrentState == OnlineLobby.State.Connected && !OnlineRoomManager.Instance.IsConnected);
        }

        // The bars have to start inactive, since ViewActive begins as false and setting it to the
        // same value touches no view.
        Box Bar(string caption) => new Box(Palette.Bar)
        {
            new TextButton(caption, activator.Enter, icon: MaterialIconKind.AccountGroup).Wide(720),
        }.High(TabBarLayout.Height).Blocking().Inactive();
    }

    /// <summary>
    /// Ownership is read at each press, so a member who has become the owner gets the dialog that
    /// ends the room for everyone.
    /// </summary>
    void AskToLeave() => (OnlineLobby.Instance.IsOwner ? endDialog : exitDialog).SetActive(true);
}
