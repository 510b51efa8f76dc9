/*
 * Builds the first online screen and its dialog for entering a room number, wiring their buttons
 * to the OnlineLobbyFrontView passed in. NumberDialog stores the input box and the sheet in that
 * view's fields; ShowJoinDialog, RequestJoinRoom and OnDisable use them without a null check, so
 * it must be called before any of those run.
 */
namespace TolvSmph.OnlineKaraoke;

static class FrontPageLayout
{
    const int RoomNumberLength = 6;

    public static SceneObject Build(OnlineLobbyFrontView front, Action<string> openHelp) => ScrollPage.Of(new Column(Space.Large)
    {
        front,
        new Image(RoomPictures.Party).High(260),
        new Column(Space.Tiny)
        {
            new Label(TextStyle.Title, "はなれていても、みんなでカラオケ") { Alignment = Anchor.Center, Overflow = TextOverflow.Shrink },
            new Label(TextStyle.Body.In(Palette.Muted), "4人まで集まって、おしゃべりしながら歌えます") { Alignment = Anchor.Center },
        },
        new Grid(620, Space.Medium)
        {
            Way(MaterialIconKind.PartyPopper, "ルームナンバーを伝えて、友だちを招待します",
                new TextButton("カラオケルームをつくる", front.RequestCreateRoom, ButtonLook.Primary),
                Help("ルームのつくり方", front.SetCreateUrlToWebView, openHelp)),
            Way(MaterialIconKind.DoorOpen, "教えてもらったルームナンバーで入ります",
                new TextButton("カラオケルームに参加する", front.ShowJoinDialog),
                Help("参加のしかた", front.SetJoinUrlToWebView, openHelp)),
        },
        SharingHint(),
    }, Space.ReadingWidth + 200);

    public static SceneObject NumberDialog(OnlineLobbyFrontView front)
    {
        // char.IsDigit also accepts digits outside ASCII, such as a full-width 3, which is why
        // RequestJoinRoom converts the text before sending it.
        var field = front.roomNumber = new InputBox("6けたの数字", MaterialIconKind.Pound)
        {
            MaxLength = RoomNumberLength,
            Accepts = char.IsDigit,
        };
        // Submitting from the field takes the same path as the join button. The event's argument
        // is ignored because RequestJoinRoom reads the field itself.
        field.Submitted += _ => front.RequestJoinRoom();
        // The sheet starts switched off, and ShowJoinDialog switches it on once the lobby's check
        // has called back.
        return front.numberDialog = new Sheet(new Column(Space.Large)
        {
            new Label(TextStyle.Heading, "ルームナンバーを入力") { Alignment = Anchor.Center },
            field,
            new Row(Space.Medium)
            {
                new TextButton("キャンセル", Close).Grow(),
                new TextButton("入室する", front.RequestJoinRoom, ButtonLook.Primary).Grow(),
            },
        }, Close).Inactive();

        // The sheet is looked up through the view when a button is pressed, because the field is
        // still being assigned while the callbacks are made.
        void Close() => front.numberDialog.SetActive(false);
    }

    static Card Way(Sprite icon, string detail, TextButton go, TextButton help) => new Card
    {
        new Column(Space.Small)
        {
            new Image(icon, Palette.Pink).Sized(84),
            new Label(TextStyle.Caption, detail) { Alignment = Anchor.Center, Overflow = TextOverflow.Shrink },
            go,
            help,
        },
    };

    static TextButton Help(string title, Action choosePage, Action<string> openHelp) => new TextButton(title, () =>
    {
        // The page has to be chosen first, so that the web view already has its address when
        // openHelp runs.
        choosePage();
        openHelp(title);
    }, ButtonLook.Quiet, MaterialIconKind.HelpCircleOutline).High(72).PinX(0.5f);

    public const string LocalServiceHint =
        "いまはこのパソコンの中だけのサービスにつながっています。友だちと歌うには、全員が同じ共有サービスにつないでください。"
        + "用意のしかたは README の「Singing with friends」に、ルームのことは「ルームのつくり方」にあります。";

    /// <summary>
    /// The hint shows only if a ServiceLocation is found and is local; with none found it stays
    /// hidden. The condition is worked out while the page is built.
    /// </summary>
    static Box SharingHint() => new Box(Palette.Orange.Faded(0.12f), Radii.Card)
    {
        new Row(Space.Medium)
        {
            new Image(MaterialIconKind.LanConnect, Palette.Orange).Sized(56),
            new Label(TextStyle.Caption.In(Palette.Text), LocalServiceHint) { Wraps = true }.Grow(),
        },
    }.Padded(Space.Medium).ActiveIf(Stage.Find<ServiceLocation>() is { IsLocal: true });
}
