namespace Cantoria.Engine;

/// <summary>
/// A box that the pointer can work. A press goes to the innermost control under it; a drag or a turn of the wheel
/// goes outward from there to the first control that takes it. Points are in the control's drawing space.
/// </summary>
public class Control : Box
{
    public Control() => CatchesPointer = true;

    public event Action? Pressed;

    /// <summary>The press ended, with a click or without.</summary>
    public event Action? Released;

    public event Action? Clicked;

    public bool IsHovered { get; internal set => Change(ref field, value); }

    public bool IsPressed { get; internal set => Change(ref field, value); }

    public CursorShape Cursor { get; set; }

    /// <summary>A key that clicks this control whenever the pointer could.</summary>
    public Key Shortcut { get; set; }

    /// <summary>What the shortcut does, where that is not what a click does.</summary>
    public Action? ShortcutAction { get; set; }

    /// <summary>Acts as if clicked.</summary>
    public virtual void Click() => Clicked?.Invoke();

    protected virtual void OnPress(SKPoint point, int clickCount) { }

    protected virtual bool TakesDrag(bool isHorizontal) => false;

    protected virtual void OnDrag(SKPoint point, SKPoint move) { }

    protected virtual void OnDragEnd() { }

    /// <summary>Says whether it used the notches, which count to the right and down the page.</summary>
    protected virtual bool OnWheel(Vector2 notches) => false;

    /// <summary>Says whether it used the key. Only the control with the focus is asked.</summary>
    protected virtual bool OnKey(Key key, bool withShift) => false;

    protected virtual void OnFocusChanged(bool hasFocus) { }

    internal void SendPress(SKPoint point, int clickCount)
    {
        IsPressed = true;
        OnPress(point, clickCount);
        Pressed?.Invoke();
    }

    internal void SendRelease()
    {
        IsPressed = false;
        Released?.Invoke();
    }

    internal bool WouldTakeDrag(bool isHorizontal) => TakesDrag(isHorizontal);

    internal void SendDrag(SKPoint point, SKPoint move) => OnDrag(point, move);

    internal void SendDragEnd() => OnDragEnd();

    internal bool SendWheel(Vector2 notches) => OnWheel(notches);

    internal void SendShortcut() => (ShortcutAction ?? Click)();

    internal bool SendKey(Key key, bool withShift) => OnKey(key, withShift);

    internal void SendFocus(bool hasFocus) => OnFocusChanged(hasFocus);
}
