namespace TolvSmph;

/// <summary>
/// One line of text that rests if it fits, and otherwise scrolls round once whenever its manager says so.
/// It makes its own object: a layout places its <c>Owner</c>.
/// </summary>
public sealed class TickerTextScript : Component
{
    public float Padding, TextMargine = 80, MoveSpeed = 110;

    readonly Label textMain, textSub;

    /// <param name="alignment">Where a text that fits rests: 0 is left, 0.5 the middle.</param>
    public TickerTextScript(TextStyle style, float alignment = 0)
    {
        Alignment = alignment;
        (textMain, textSub) = (Copy(), Copy().Floating().Inactive());
        new SceneObject { textSub, textMain, this }.Clipped().Resized += Refit;

        Label Copy() => new Label(style) { Overflow = TextOverflow.Visible }.Wide(0).PinX(0);
    }

    /// <summary>Raised when a change of the window's size makes the text start or cease to flow.</summary>
    public event Action? FlowChanged;

    public float Alignment { get; }

    public Label TargetText => textMain;

    public string Text
    {
        get => textMain.Text;
        set
        {
            textMain.Text = value;
            UpdateContents();
        }
    }

    public bool IsFlow { get; private set; }

    public bool IsMoving
    {
        get;
        set
        {
            field = value;

            // At rest a text that does not fit ends in an ellipsis, not in half a letter.
            var isCut = IsFlow && !value;
            textMain.Overflow = isCut ? TextOverflow.Ellipsis : TextOverflow.Visible;
            textMain.Padding = new Insets(0, 0, isCut ? Math.Max(0, Padding + TextWidth - Owner.Width) : 0, 0);
        }
    }

    float TextWidth => textMain.PreferredWidth;

    /// <summary>Readies the glyphs of a text that is soon to be shown here, at a scale in pixels to a unit.</summary>
    public void Foresee(string text, float pixelsPerUnit) => textMain.Foresee(text, pixelsPerUnit);

    public void MoveTicker() => IsMoving = true;

    public void UpdateContents()
    {
        IsFlow = Owner.Width < TextWidth + 2 * Padding;
        IsMoving = false;
        (textSub.Text, textSub.Style) = (IsFlow ? Text : "", textMain.Style);
        textMain.Width = textSub.Width = TextWidth;
        textSub.SetActive(IsFlow);
        ResetPosition();
    }

    public void ResetPosition()
    {
        textMain.X = IsFlow ? Padding : (Owner.Width - TextWidth) * Alignment;
        textSub.X = Padding + TextWidth + TextMargine;
    }

    protected override void OnStart() => UpdateContents();

    protected override void OnFrame()
    {
        if (!IsMoving)
            return;
        var step = MoveSpeed * FrameClock.DeltaTime;
        if (textSub.X - step > Padding)
        {
            textMain.X -= step;
            textSub.X -= step;
            return;
        }
        IsMoving = false;
        ResetPosition();
    }

    void Refit()
    {
        var flowed = IsFlow;
        UpdateContents();
        if (IsFlow != flowed)
            FlowChanged?.Invoke();
    }
}
