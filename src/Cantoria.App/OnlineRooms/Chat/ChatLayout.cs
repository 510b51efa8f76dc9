/*
 * Builds the chat panel: the scrolling messages, a hint for when there are none, and the input
 * row. Balloon is handed to OnlineChatView as a template, which calls it once per message and then
 * binds the message to the entry. The button and the field's own submit share Send.
 */
namespace TolvSmph.OnlineKaraoke;

static class ChatLayout
{
    /// <param name="inputRow">The field and its button, which a screen may hide.</param>
    public static SceneObject Build(out SceneObject inputRow)
    {
        var chat = new OnlineChatView(Balloon);
        var field = chat.inputField = new InputBox("メッセージを入力")
        {
            MaxLength = OnlineChat.MaxLength,
            KeepsFocus = true,
            Radius = Radii.Pill,
        };
        field.Submitted += _ => Send();
        var hint = new Label(TextStyle.Caption, "メッセージはまだありません") { Alignment = Anchor.Center };
        return new Column(Space.Small)
        {
            chat,
            new Hooks { EveryFrame = () => hint.IsVisible = chat.contentRoot.Children.Count == 0 },
            new SceneObject { hint, (chat.scrollRect = new ScrollView(chat.contentRoot = new Column())) }.Grow(),
            (inputRow = new Row(Space.Small)
            {
                field.High(RoomWidgets.ButtonSize).Grow(),
                RoomWidgets.Round("送信", MaterialIconKind.Send, Send, ButtonLook.Primary),
            }),
        };

        void Send()
        {
            // SubmitMessage reads the field, so the text may be cleared only afterwards; the other
            // way round, an empty message would be dropped.
            chat.SubmitMessage();
            field.Text = "";
        }
    }

    /// <summary>
    /// Starts with no height and no opacity. The entry opens it frame by frame, using the height of
    /// balloonBound as the full size.
    /// </summary>
    static SceneObject Balloon(ChatMessageView entry)
    {
        entry.oldPadding = new Vector4(20, 20, 10, 10);
        entry.messageField = new Label(TextStyle.Body with { LineSpacing = 1.3f }) { Wraps = true, MaxLines = 12 };
        entry.balloon = new Box(default, Radii.Card) { entry.messageField }.Padded(24, 14).At(Anchor.TopLeft);
        return new SceneObject
        {
            entry,
            (entry.balloonBound = new Row(Space.Small)
            {
                (entry.iconImage = RoomWidgets.Avatar(60, out entry.nameText).PinY(1)),
                new SceneObject { entry.balloon }.Grow(),
            }.Padded(0, 6).PinY(1)),
        }.High(0).Setup(it => it.Alpha = 0);
    }
}
