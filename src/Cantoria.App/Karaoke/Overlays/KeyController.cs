/*
 * Shows the chosen key and the original key as marks on a scale, and runs the fades as a small
 * state machine. SelectKey and SetOriginalKey only update the marks; Display makes them visible,
 * and OnFrame then fades in, waits and fades out. Apart from that, MoveDown and RestAt set the
 * height from shared fields, so they may be called in either order. The box, the mark and both
 * labels must be assigned before OnCreate, which writes to them.
 */
namespace TolvSmph;

/// <summary>The key indicator: shows the chosen key on a scale of fifteen, for three seconds after each change.</summary>
public sealed class KeyController : Component
{
    /// <summary>
    /// NUM_KEYS counts both ends and zero, so it must follow any change of the limits.
    /// </summary>
    public const int MAX_KEY = 7, MIN_KEY = -7, NUM_KEYS = 15;
    public const float SELECTED_KEY_INTEVAL = 35;
    const float DISPLAYING_TIME_SEC = 3, FADE_TIME_SEC = 0.25f, MOVE_POSITION_Y_OFFSET = 195;

    internal Box selectedKeyObject = null!;
    internal SceneObject originalKeyObject = null!;
    internal Label keyNumberObject = null!, keyTypeObject = null!;
    STATE state = STATE.NOT_DISPLAYED;
    int originalKey, selectedKey;
    float displayTimeSec, originalY;
    bool isMovedDown, yieldsToPanel;

    enum STATE { FADE_IN, DISPLAYING, FADE_OUT, NOT_DISPLAYED }

    public static string NameOf(int key) => key switch { < 0 => $"♭{-key}", 0 => "±0", _ => $"♯{key}" };

    public void SelectKey(int key)
    {
        // A key outside the range is ignored, not clamped: 8 leaves the former choice in place.
        if (key is < MIN_KEY or > MAX_KEY)
            return;
        selectedKey = key;
        Refresh();
    }

    public void SetOriginalKey(int key)
    {
        originalKey = key;
        Refresh();
    }

    /// <summary>
    /// Starts the three seconds anew. An indicator on its way out rises again from its present
    /// alpha, so it does not flicker.
    /// </summary>
    public void Display() => (state, displayTimeSec) = (state == STATE.DISPLAYING ? state : STATE.FADE_IN, 0);

    public void Hide() => state = state == STATE.NOT_DISPLAYED ? state : STATE.FADE_OUT;

    public void HideWithoutFade() => (state, Owner.Alpha) = (STATE.NOT_DISPLAYED, 0);

    /// <summary>Makes room for the control panel, where that lies over the indicator's place.</summary>
    public void MoveDown(bool isDown)
    {
        isMovedDown = isDown;
        // Reckoned from the resting height each time, so repeated calls do not add up. At a scale
        // of 0.5 the shift is 97.5.
        Owner.Y = originalY - (isDown && yieldsToPanel ? MOVE_POSITION_Y_OFFSET * Owner.Scale.Y : 0);
    }

    internal void RestAt(float y, bool isUnderPanel)
    {
        (originalY, yieldsToPanel) = (y, isUnderPanel);
        // Applies the present shift to the new height, so a change of layout while the panel is
        // open keeps the indicator out of its way.
        MoveDown(isMovedDown);
    }

    protected override void OnCreate()
    {
        Refresh();
        HideWithoutFade();
    }

    protected override void OnFrame()
    {
        // The share of a whole fade that falls in this frame: 0.05 seconds changes alpha by 0.2.
        var fade = FrameClock.DeltaTime / FADE_TIME_SEC;
        if (state == STATE.FADE_IN && (Owner.Alpha += fade) >= 1)
            (state, Owner.Alpha) = (STATE.DISPLAYING, 1);
        else if (state == STATE.DISPLAYING && (displayTimeSec += FrameClock.DeltaTime) > DISPLAYING_TIME_SEC)
            state = STATE.FADE_OUT;
        else if (state == STATE.FADE_OUT && (Owner.Alpha -= fade) <= 0)
            HideWithoutFade();
    }

    void Refresh()
    {
        var isOriginalKey = selectedKey == originalKey;
        (keyNumberObject.Text, keyTypeObject.Text) = (NameOf(selectedKey), isOriginalKey ? "原曲キー" : "キー");
        selectedKeyObject.Fill = selectedKey == 0 ? Palette.Text : Palette.Pink;
        // Offsets run from key 0 in the middle: key 3 stands at 105 and key -7 at -245.
        selectedKeyObject.X = selectedKey * SELECTED_KEY_INTEVAL;
        originalKeyObject.X = originalKey * SELECTED_KEY_INTEVAL;
        // The original key has no mark of its own at 0, nor where the selected mark stands in the
        // same place.
        originalKeyObject.IsVisible = originalKey != 0 && !isOriginalKey;
    }
}
