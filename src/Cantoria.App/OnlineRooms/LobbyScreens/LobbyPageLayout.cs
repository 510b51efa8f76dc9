/*
 * Builds the lobby screen and its dialog for removing a member, filling the fields that
 * OnlineLobbyView and its seats use later. Controls for the owner and for guests are both created,
 * and ActivateForLobbyOwner picks between them. Build and DeleteMemberDialog must both have run
 * before the view is enabled or disabled, since it uses those fields without a null check.
 */
namespace TolvSmph.OnlineKaraoke;

static class LobbyPageLayout
{
    public static SceneObject Build(OnlineLobbyView lobby)
    {
        var waiting = new Label(TextStyle.Body.In(Palette.Muted), "オーナーがルームをオープンするまでお待ちください")
        {
            Alignment = Anchor.Center,
        }.High(Space.Control);
        // Guests do not see this button, and UpdateMemberView keeps it disabled for the owner
        // while the member list is empty.
        var start = lobby.startButton =
            new TextButton("ルームをオープンする", lobby.OpenRoom, ButtonLook.Primary, MaterialIconKind.MicrophoneVariant).High(120);
        var dissolve = Exit("ロビーを解散する", "ロビーを解散しますか？\n全員がロビーから退出します", lobby);
        var leave = Exit("ロビーから退出する", "ロビーから退出しますか？", lobby);
        return new SceneObject
        {
            lobby,
            new ActivateForLobbyOwner([start, dissolve], [waiting, leave]),
            ScrollPage.Of(new Column(Space.Large)
            {
                NumberCard(lobby),
                new Grid(700, Space.Medium).Holding(lobby.slots.Select((slot, index) => Seat(slot, index, lobby))),
                new Column(Space.Small) { start.AtMostWide(1000), waiting, dissolve, leave },
            }, Space.ReadingWidth + 200),
            OpeningNotice(lobby),
        };
    }

    /// <summary>
    /// The dialog does not know whom it is about: OpenDeleteMemberDialog stores the id before
    /// showing it, and DeleteChosenMember reads that id on confirmation.
    /// </summary>
    public static SceneObject DeleteMemberDialog(OnlineLobbyView lobby) => lobby.deleteMemberDialog =
        RoomWidgets.Confirmation("このメンバーをロビーから退出させますか？", "退出させる", lobby.DeleteChosenMember);

    static Card NumberCard(OnlineLobbyView lobby)
    {
        var digits = Pictures.Digits(TextStyle.Display.In(Brush.Vertical(Palette.Pink, Palette.Orange)) with { Size = 128 });
        lobby.number = new LayoutedSpriteNumber(() => new Image().Sized(104, 154), digits);
        return new Card
        {
            new Column(Space.Small)
            {
                new Label(TextStyle.Caption, "ルームナンバー") { Alignment = Anchor.Center },
                new Row(Space.Tiny) { lobby.number }.PinX(0.5f),
                (lobby.inviteButton = new TextButton("友だちを招待する", lobby.RequestInvite, icon: MaterialIconKind.AccountPlus)
                    .PinX(0.5f)),
            },
        }.Padded(Space.Large);
    }

    /// <summary>
    /// The zero-based index is also the position in the lobby's member list from which
    /// UpdateMemberView fills this slot, so the button on slots[2] asks about Members[2]. Changing
    /// the order of the seats alone would make it remove somebody else.
    /// </summary>
    static Box Seat(OnlineLobbyMemberView slot, int index, OnlineLobbyView lobby) => slot.background = new Box
    {
        slot,
        new Row(Space.Medium)
        {
            (slot.avatar = new Box(default, Radii.Pill) { new Image(MaterialIconKind.Account) }.Sized(108).Padded(20)),
            (slot.nameField = new Label(TextStyle.Heading) { Overflow = TextOverflow.Shrink }.Grow()),
            (slot.ownerIcon = new Badge("オーナー", Palette.Gold)),
            (slot.selfIcon = new Badge("あなた", Palette.Cyan)),
            (slot.rejectButton = new IconButton(
                "メンバーを外す", MaterialIconKind.AccountRemove, () => lobby.OpenDeleteMemberDialog(index))
            {
                Look = ButtonLook.Danger,
            }),
        },
    }.Padded(Space.Medium).High(172).Setup(seat => seat.Radius = Radii.Card);

    /// <summary>
    /// Owner and guest leave through the same RequestExitRoom; only the caption and the question
    /// differ.
    /// </summary>
    static TextButton Exit(string caption, string question, OnlineLobbyView lobby) =>
        new TextButton(
            caption, () => DialogCommon.Ask(question, lobby.RequestExitRoom), ButtonLook.Quiet, MaterialIconKind.Logout)
            .PinX(0.5f);

    static Sheet OpeningNotice(OnlineLobbyView lobby)
    {
        // The button gets its action further down, because the handler needs the sheet and the
        // sheet contains the button.
        var cancel = new TextButton("キャンセル").PinX(0.5f);
        var notice = new Sheet(new Column(Space.Medium)
        {
            new Spinner(),
            new Label(TextStyle.Heading, "ルームを準備しています") { Alignment = Anchor.Center },
            cancel,
        }, width: 760);
        // Hiding the notice is passed along as the callback of the status update, not done at once
        // on the click.
        cancel.Clicked += () => lobby.RequestUnfixAndHide(notice);
        // Guests see the notice without a way to cancel. It follows the status that OpenRoom
        // requests, and unlike the number dialog it is not made inactive here, because
        // OnlineLobbyStatusView needs its object to start switched on.
        return notice.With(new ActivateForLobbyOwner([cancel], []))
            .With(new OnlineLobbyStatusView(OnlineLobby.StatusPrepareOpen));
    }
}
