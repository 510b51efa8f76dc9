namespace TolvSmph.OnlineKaraoke;

/// <summary>
/// What a room adds to the karaoke view. In a wide window the performance moves into the upper left corner, to leave a
/// column for the singer and the chat and a strip for the listeners' buttons; in a tall one these go below the lyrics.
/// </summary>
static class KaraokeOverlayLayout
{
    const float Shrunk = 0.72f, ColumnWidth = 520, StripHeight = 290, PanelHeight = 140;

    /// <summary>Puts it all into the view, behind its fader and its control panel.</summary>
    public static void AddToKaraokeView(MainScreen screen, Action askToLeave)
    {
        var session = screen.One<KaraokeManager>();
        var performance = session.karaokeVideoImageObject.Parent!;
        var notice = new Label(TextStyle.Heading.In(Palette.Muted)) { Alignment = Anchor.Center };
        var view = new OnlineKaraokeView(notice, screen.One<LoadingSplash>());
        var listener = new OnlineKaraokeListenerView(session.fadeImage, session.preparingSliderBase, session.uiController.Owner);
        var settings = new OnlineRoomSettingPanelView();
        screen[ViewType.ViewOnlineKaraoke].onFadeInDone += view.onFadeInDone;

        var picture = new SceneObject
        {
            NoPicture(notice),
            (listener.MutePanelTapAreaForListener = SettingPanelLayout.Build(settings)),
        };
        // The singer's tile and the talk stand still for most of a song, beside a performance that changes in every frame.
        var singer = MemberTileLayout.Singer().Kept();
        var talk = new Box(Palette.Glass, Radii.Card)
        {
            (listener.goOnlineChat = ChatLayout.Build(out var chatInput)),
            (listener.goCheeringItemSelector =
                CheeringLayout.Selector(screen.One<CheeringItemDefinitions>(), size: 140, columns: 3).PinY(0.5f)),
        }.Padded(Space.Small).Kept();
        var heading = new Column
        {
            session.heading.Name(TextStyle.Title, Anchor.Left),
            session.heading.Artist(TextStyle.Body.In(Palette.Muted), Anchor.Left),
        };
        var menu = listener.menuIcons = new Row(Space.Small)
        {
            Switcher(listener),
            (settings.gear = RoomWidgets.Round("ルームの設定", MaterialIconKind.Cog, settings.CallOnGear)),
            RoomWidgets.Round("スクリーンショット", MaterialIconKind.Camera, view.onSharePushed),
            RoomWidgets.Round("退出", MaterialIconKind.Logout, askToLeave, ButtonLook.Danger),
        };
        var frame = new SceneObject { picture, heading, singer, talk, menu }.Inactive();
        var canvas = session.fadeImage.Parent!;
        canvas.Add(RoomWidgets.Splash(listener.splash, isBlocking: false));
        canvas.Insert(session.fadeImage.SiblingIndex, new SceneObject("Room")
        {
            UISwitchConfig.Calling(Turn),
            view,
            listener,
            new OnlineKaraokeSyncTelop(session.telopSurface),
            new Hooks { EveryFrame = FollowSong },
            frame,
        });

        void FollowSong()
        {
            var karaoke = OnlineKaraokeManager.Instance;
            frame.SetActive(karaoke.State != OnlineKaraokeManagerState.Idle);
            var isShrunk = frame.IsActive && !Screen.IsPortrait;
            (talk.Height, singer.Height) = Screen.IsPortrait ? (karaoke.IsSinger ? 290 : 440, 290) : (596, 300);
            chatInput.SetActive(!karaoke.IsSinger);

            // In a tall window a session that plays the song has a heading of its own.
            heading.SetActive(!Screen.IsPortrait || !karaoke.IsKaraokeMoviePlaying);
            performance.Scale = new Vector2(isShrunk ? Shrunk : 1);
            performance.Position = isShrunk ? Canvases.Landscape * new Vector2(-1, 0.62f) * (1 - Shrunk) / 2 : Vector2.Zero;
        }

        void Turn(bool isPortrait)
        {
            if (isPortrait)
            {
                frame.Sized(Canvases.Portrait.X, Canvases.Portrait.Y);
                heading.Wide(Canvases.Portrait.X - 2 * Space.Huge).At(Anchor.TopLeft, Space.Huge, -440);
                picture.Inset(0, 630, 0, 682);
                singer.Wide(330).At(Anchor.TopLeft, Space.Medium, -1330);
                talk.Wide(678).At(Anchor.TopRight, -Space.Medium, -1330);
                menu.At(Anchor.Bottom, 0, Space.Medium);
                return;
            }
            frame.Sized(Canvases.Landscape.X, Canvases.Landscape.Y);
            heading.Wide(640).At(Anchor.BottomLeft, Space.Huge, 80);
            picture.Inset(0, PanelHeight, ColumnWidth, StripHeight);
            singer.Wide(ColumnWidth - Space.Medium).At(Anchor.TopRight, -Space.Medium, -PanelHeight);
            talk.Wide(ColumnWidth - Space.Medium).At(Anchor.TopRight, -Space.Medium, -PanelHeight - 316);
            menu.At(Anchor.BottomRight, -ColumnWidth - Space.Medium, 100);
        }
    }

    /// <summary>Whatever the notice says, the singer's stream goes on, and the member should know it.</summary>
    static Column NoPicture(Label notice)
    {
        var comfort = new Label(TextStyle.Body, "歌声と伴奏はこのまま聴けます")
        {
            Alignment = Anchor.Center,
        };
        return new Column(Space.Medium)
        {
            notice,
            comfort,
            new Hooks { EveryFrame = () => comfort.IsVisible = notice.Text.Length > 0 },
        }.PinY(0.5f);
    }

    static TextButton Switcher(OnlineKaraokeListenerView listener)
    {
        var button = new TextButton("", () => listener.SwitchCheeringSelector(true), ButtonLook.Primary, MaterialIconKind.Heart);
        return button.Sized(320, RoomWidgets.ButtonSize).With(new Hooks
        {
            EveryFrame = () => (button.Caption.Text, button.Icon.Sprite) = listener.goCheeringItemSelector.IsActive
                ? ("チャット", MaterialIconKind.Chat)
                : ("応援する", MaterialIconKind.Heart),
        });
    }
}
