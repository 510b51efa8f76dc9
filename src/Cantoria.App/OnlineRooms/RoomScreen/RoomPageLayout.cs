/*
 * Builds the room page as one tree and wires its parts to each other. The wall of members, the
 * settings panel and the time warning share the upper part of the stage, with the bookings under
 * them; chat and cheering items go into a card of their own. The buttons of the top row call into
 * the views that the rest of the page shows. Hooks that run each frame keep the invite and voice
 * buttons current, while the lobby number is read when its box is enabled.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>
/// The room: the members above the own bookings, with the chat beside them in a wide window and below in a tall one.
/// </summary>
static class RoomPageLayout
{
    public static SceneObject Build(OnlineRoomView room, MainScreen screen, Action askToLeave)
    {
        // SettingPanelLayout fills in the panel, and the top row below fills in settings.gear. The
        // settings view tests presses against both, so that a press on the gear does not count as
        // one outside the panel.
        var (members, settings) = (new OnlineRoomMemberView(), new OnlineRoomSettingPanelView());
        var stage = new Column(Space.Small)
        {
            new SceneObject
            {
                MemberTileLayout.Wall(members),
                SettingPanelLayout.Build(settings),
                new SceneObject { TimeWarning() }.Padded(Space.Small),
            }.Clipped().Grow(),
            BookingLayout.Build(room, screen),
        };
        var talk = new Card
        {
            new Column(Space.Small)
            {
                ChatLayout.Build(out _).Grow(),
                CheeringLayout.Selector(screen.One<CheeringItemDefinitions>(), size: 88, columns: 6),
            },
        }.Padded(Space.Medium, 20).Grow();
        // The switch callback below captures this and the stage: a wide window puts the two parts
        // side by side with a stage weight of 1.85, a tall one stacks them with 1.6.
        var body = new Flow(Space.Small, isHorizontal: true) { stage, talk };
        // The blocking splash shares a container with the body only, so the top row with its leave
        // button stays outside it.
        return new ScaledCanvas(Canvases.Landscape)
        {
            room,
            new UISwitchTrigger(),
            UISwitchConfig.Calling(isPortrait => (body.IsHorizontal, stage.Weight) = (!isPortrait, isPortrait ? 1.6f : 1.85f)),
            new Column(Space.Small)
            {
                new Row(Space.Small)
                {
                    Figures(),
                    BadConnectionMark(),
                    new SceneObject().Grow(),
                    VoiceButton(members),
                    (settings.gear = RoomWidgets.Round("ルームの設定", MaterialIconKind.Cog, settings.CallOnGear)),
                    InviteButton(screen.One<OnlineLobbyView>()),
                    RoomWidgets.Round("スクリーンショット", MaterialIconKind.Camera, room.onSharePushed),
                    RoomWidgets.Round("退出", MaterialIconKind.Logout, askToLeave, ButtonLook.Danger),
                },
                new SceneObject { body, RoomWidgets.Splash(room.splashView, isBlocking: true) }.Grow(),
            }.Padded(Space.Medium, 20),
        };
    }

    static Box Figures()
    {
        var style = TextStyle.Heading;
        // Stands in the row beside the three images it writes, since it has to be in the tree to
        // get its frames.
        var time = new OnlineRoomRemainTimeView(
            Pictures.Digits(style), new TextSprite("時間", TextStyle.Caption), new TextSprite("分", TextStyle.Caption));
        var number = new Label(style);
        return new Box(Palette.Glass, Radii.Pill)
        {
            new Hooks { WhenEnabled = () => number.Text = OnlineLobby.Instance.LobbyId },
            new Row(Space.Tiny)
            {
                new Label(TextStyle.Caption, "No."),
                number,
                new Box(Palette.Line).Inset(Space.Small, 20, Space.Small, 20).AtLeast(2, 0),
                new Label(TextStyle.Caption, "残り"),
                new Row { time, time.Digit10Img, time.Digit1Img, time.UnitImg },
            },
        }.Padded(Space.Medium, 0).High(RoomWidgets.ButtonSize);
    }

    static Image BadConnectionMark() =>
        new Image(MaterialIconKind.WifiStrength1Alert, Palette.Orange) { new OnlineRoomConnectionStatusView() }.Sized(56);

    // Nobody more can come into a full room, so there is nobody to invite.
    static IconButton InviteButton(OnlineLobbyView lobby)
    {
        // Tested each frame, so the button works again as soon as a member leaves.
        var button = RoomWidgets.Round("友だちを招待する", MaterialIconKind.AccountPlus, lobby.RequestInvite);
        return button.With(new Hooks
        {
            EveryFrame = () => button.Interactable = OnlineLobby.Instance.Members.Count < OnlineLobbyView.maxMember,
        });
    }

    static IconButton VoiceButton(OnlineRoomMemberView members)
    {
        // The look comes from the shared voice activity, not from the click, so muting in the
        // settings panel changes this button too.
        var button = RoomWidgets.Round("マイクの切りかえ", MaterialIconKind.Microphone, members.ToglleVoice);
        return button.With(new Hooks
        {
            EveryFrame = () => (button.Icon.Sprite, button.Look) = OnlineRoomVoiceActivity.Instance.IsSelfVoiceActive
                ? (MaterialIconKind.Microphone, ButtonLook.Secondary)
                : (MaterialIconKind.MicrophoneOff, ButtonLook.Danger),
        });
    }

    static Box TimeWarning()
    {
        // The last mark is negative because its text is for a room already past its end, where the
        // remaining minutes fall below zero.
        var push = new OnlineRoomPushView(
            Mark("ルームの残り時間は10分です", 10), Mark("ルームの残り時間は5分です", 5), Mark("ルームの残り時間は1分です", 1),
            Mark("ルームの終了時刻を過ぎました", -1));
        return new Box(Palette.Accent, Radii.Card)
        {
            push,
            new Row(Space.Small)
            {
                new Image(MaterialIconKind.ClockAlert).Sized(52),
                (push.notifyImage = new Image().High(44).Grow()),
                (push.guestClose = new IconButton("お知らせを閉じる", MaterialIconKind.Close, push.Hide, 72)),
            },
        }.Padded(Space.Medium, 0).Sized(860, 96).PinY(1, 130);

        static OnlineRoomPushView.Notification Mark(string text, int minits) =>
            new(new TextSprite(text, TextStyle.Heading), minits);
    }
}
