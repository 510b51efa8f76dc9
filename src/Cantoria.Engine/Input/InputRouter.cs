namespace Cantoria.Engine;

/// <summary>Takes the host's mouse and keyboard events to the controls of a stage. Points are screen pixels.</summary>
public sealed class InputRouter(Stage stage)
{
    const float DragThreshold = 6;

    Vector2? pointer, pressedAt;
    Control? hovered, pressed, dragged, dragOrigin;
    double heldUntil;

    /// <summary>Raised for every move, press and turn of the wheel, wherever it lands.</summary>
    public event Action? PointerUsed;

    /// <summary>Raised for every press that is let through, with what it lands on, before that is told.</summary>
    public event Action<SceneObject?>? PointerPressed;

    /// <summary>The control that gets the keys.</summary>
    public Control? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            (var former, field) = (field, value);
            former?.SendFocus(false);
            if (field == value)
                value?.SendFocus(true);
        }
    }

    /// <summary>The control under the pointer.</summary>
    public Control? Hovered => hovered;

    public SceneObject? HitTest(Vector2 pixel) => stage.Root.HitTest(new SKPoint(pixel.X, pixel.Y));

    /// <summary>Whether a click on the middle of the control would reach it.</summary>
    public bool CanReach(Control control) => control.IsShown && ControlAt(control.ScreenCenter) == control;

    public void PointerMove(Vector2 pixel) => Handle(() =>
    {
        var before = pointer ?? pixel;
        MoveTo(pixel);
        if (dragged is null && pressedAt is { } start
            && Vector2.Distance(start, pixel) >= DragThreshold && BeginDrag(start, pixel))
            before = start;
        dragged?.SendDrag(dragged.FromScreen(pixel), dragged.FromScreen(pixel) - dragged.FromScreen(before));
    });

    /// <summary>
    /// Lets presses of the pointer and of keys go for a while, as when a whole view gives way to what lay under it: one that
    /// was meant for the view as it went must not land on what it uncovers. The while is the stage's own time, which stands
    /// still in a stall, so that what was pressed while the window could not show the change goes too.
    /// </summary>
    public void HoldPresses(double seconds) => heldUntil = Math.Max(heldUntil, stage.Clock.Time + seconds);

    public bool IsHoldingPresses => stage.Clock.Time < heldUntil;

    public void PointerDown(Vector2 pixel, int clickCount = 1) => Handle(() =>
    {
        EndGesture();
        MoveTo(pixel);
        if (IsHoldingPresses)
            return;
        var hit = HitTest(pixel);
        PointerPressed?.Invoke(hit);
        (pressedAt, pressed, dragOrigin) = (pixel, hovered, hit?.GetComponentInParent<Control>());
        pressed?.SendPress(pressed.FromScreen(pixel), clickCount);
    });

    public void PointerUp(Vector2 pixel) => Handle(() =>
    {
        MoveTo(pixel);
        var clicked = dragged is null && IsStillUnder(pressed, pixel) ? pressed : null;
        var (focused, origin, wasClick) = (Focus, dragOrigin, dragged is null && pressedAt is not null);
        EndGesture();
        clicked?.Click();

        // After the click, so that a list that shows only while a field has the focus is still there to be clicked.
        if (wasClick && Focus == focused && focused is TextField && origin?.IsWithin(focused) != true)
            Focus = null;
    });

    public void PointerLeave() => Handle(() =>
    {
        if (pressedAt is null)
            pointer = null;
        FollowPointer();
    });

    public void Wheel(Vector2 notches) => Handle(() =>
    {
        PointerUsed?.Invoke();
        if (pointer is { } pixel)
            Outward(HitTest(pixel), control => control.SendWheel(notches));
    });

    public void Press(Key key, bool withShift = false) => Handle(() =>
    {
        if (key != Key.None && !IsHoldingPresses && Focus?.SendKey(key, withShift) != true)
            stage.Root.Descendants().OfType<Control>()
                .LastOrDefault(control => control.Shortcut == key && TakesShortcut(control))?.SendShortcut();
    });

    // A modal layer, such as a dialog's dimmed ground, is covered in its middle by its own panel, yet its key is its own.
    bool TakesShortcut(Control control) =>
        CanReach(control) || control is { IsModal: true, IsShown: true, IsInteractableInHierarchy: true } && IsUncovered(control);

    public void Type(string text) => Handle(() => (Focus as TextField)?.Insert(text));

    /// <summary>The text that the input method has not yet settled, and its caret within that.</summary>
    public void Compose(string text, int caret) => Handle(() => (Focus as TextField)?.Compose(text, caret));

    /// <summary>Catches up with a scene that has changed under a resting pointer.</summary>
    internal void FollowScene()
    {
        if (!stage.NeedsRedraw)
            return;
        if (Focus is { } focused && !(focused.IsInteractableInHierarchy && focused.IsShown && IsUncovered(focused)))
            stage.Guard(this, static router => router.Focus = null);
        if (dragged is { IsActiveInHierarchy: false })
            stage.Guard(EndGesture);
        FollowPointer();
    }

    static Control? Outward(SceneObject? innermost, Func<Control, bool> takes)
    {
        for (var each = innermost; each is not null; each = each.Parent)
            if (each is Control { IsInteractableInHierarchy: true } control && takes(control))
                return control;
        return null;
    }

    // A dialog takes the keys from a field behind it; a page change's mask, which lasts a moment, does not.
    bool IsUncovered(Control control)
    {
        for (var cover = HitTest(control.ScreenCenter); cover is not null && !control.IsWithin(cover); cover = cover.Parent)
            if (cover.IsModal)
                return false;
        return true;
    }

    void Handle(Action handle)
    {
        stage.MakeCurrent();
        stage.Guard(handle);
    }

    // A control that fades or is covered by its own panel between press and release still takes its click, as long as the
    // pointer has stayed on it and nothing else has come in front.
    bool IsStillUnder(Control? control, Vector2 pixel)
    {
        if (control is null || control == hovered)
            return control is not null;
        if (!control.IsActiveInHierarchy || !control.IsInteractableInHierarchy)
            return false;
        var point = control.FromScreen(pixel);
        var isInside = point.X >= 0 && point.Y >= 0 && point.X < control.Width && point.Y < control.Height;
        return isInside && HitTest(pixel) is var hit && (hit is null || control.IsWithin(hit) || hit.IsWithin(control));
    }

    Control? ControlAt(Vector2 pixel) =>
        HitTest(pixel)?.GetComponentInParent<Control>() is { IsInteractableInHierarchy: true } control ? control : null;

    void MoveTo(Vector2 pixel)
    {
        pointer = pixel;
        FollowPointer();
        PointerUsed?.Invoke();
    }

    void FollowPointer()
    {
        var under = dragged ?? (pointer is { } pixel ? ControlAt(pixel) : null);
        if (under != hovered)
        {
            hovered?.IsHovered = false;
            under?.IsHovered = true;
            hovered = under;
        }
        Stage.Find<IWindow>()?.Cursor = hovered?.Cursor ?? CursorShape.Arrow;
    }

    bool BeginDrag(Vector2 start, Vector2 pixel)
    {
        var isHorizontal = Math.Abs(pixel.X - start.X) > Math.Abs(pixel.Y - start.Y);
        dragged = Outward(dragOrigin, control => control.WouldTakeDrag(isHorizontal));
        if (dragged is null)
            return false;
        if (pressed != dragged)
        {
            pressed?.SendRelease();
            pressed = null;
        }
        return true;
    }

    void EndGesture()
    {
        var (wasDragged, wasPressed) = (dragged, pressed);
        (dragged, pressed, dragOrigin, pressedAt) = (null, null, null, null);
        wasDragged?.SendDragEnd();
        wasPressed?.SendRelease();
    }
}
