namespace TolvSmph;

public abstract partial class DialogManager<TSelf>
{
    const float defaultDialogWidth = 960, defaultDialogHeight = 520, maxHeight = 1000;
    const float SideInset = 48, TopInset = 48, BottomInset = 192, TimerInset = 40;
    const float defaultScrollHeight = defaultDialogHeight - TopInset - BottomInset;

    readonly Label messageText = new(TextStyle.Body) { Wraps = true, Alignment = Anchor.Center };
    SceneObject box = null!;
    ScrollView scrollViewRect = null!;
    Button YesButton = null!, NoButton = null!, BackButton = null!;

    protected Box dialogRect { get; private set; } = null!;

    /// <summary>The dialog's object, to be put in front of everything else on its canvas.</summary>
    public SceneObject Build() => new SceneObject(typeof(TSelf).Name)
    {
        this,
        (box = new SceneObject
        {
            // Every box dims the screen alike and keeps clicks from what lies behind it, whatever its request's
            // useMask says: a notice must not let a stray click open a page or a question underneath.
            new Box(Palette.Scrim) { IsModal = true }.Blocking(),
            (dialogRect = new Box(Palette.Card, Radii.Sheet) { Border = Palette.Line }.Holding(
                scrollViewRect = new ScrollPage(messageText) { Shortcut = Key.Enter, ShortcutAction = Acknowledge },
                new Row(Space.Medium)
                {
                    (NoButton = AnswerButton("いいえ", ButtonLook.Secondary, Key.Escape, head => head.cbNo)),
                    (YesButton = AnswerButton("はい", ButtonLook.Primary, Key.None, head => head.cbYes)),
                    (BackButton = AnswerButton("閉じる", ButtonLook.Primary, Key.Escape, head => head.cbBack)),
                }.Padded(SideInset).PinY(0)).Sized(defaultDialogWidth, defaultDialogHeight).Blocking()),
        }.Inactive()),
    }.Tagged(typeof(TSelf).Name);

    TextButton AnswerButton(string caption, ButtonLook look, Key shortcut, Func<DialogParam, Action?> callback) =>
        new TextButton(caption, () => callback(cmdQueue[0])?.Invoke(), look) { Shortcut = shortcut }.Grow();

    // Enter closes a notice. It answers no question, since some of those delete things.
    void Acknowledge()
    {
        if (BackButton.IsActive)
            BackButton.Click();
    }

    void ApplyParamAndOpen(DialogParam request)
    {
        if (Enum.IsDefined(request.type))
        {
            YesButton.SetActive(request.type == DialogType.Confirm);
            NoButton.SetActive(request.type == DialogType.Confirm);
            BackButton.SetActive(request.type is DialogType.Notify or DialogType.Error);
        }
        messageText.Text = request.message;
        Open_Internal(request.isExpandable);
    }

    void Open_Internal(bool isExpandable)
    {
        var hasButtons = YesButton.IsActive || BackButton.IsActive;
        scrollViewRect.Inset(SideInset, hasButtons ? TopInset : TimerInset, SideInset, hasButtons ? BottomInset : TimerInset);
        var surplus = messageText.PreferredHeight - defaultScrollHeight;
        dialogRect.Height = !hasButtons ? defaultDialogHeight * 2 / 3
            : isExpandable && surplus > 0 ? Math.Min(maxHeight, defaultDialogHeight + surplus + 1)
            : defaultDialogHeight;
        messageText.Height = Math.Max(messageText.PreferredHeight, scrollViewRect.Height);
        scrollViewRect.NormalizedPosition = 1;
    }
}
