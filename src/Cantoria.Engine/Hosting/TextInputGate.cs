namespace Cantoria.Engine;

/// <summary>
/// Tells a host when to switch the system's input method on and off, and which command keys are held.
/// An input method that is switched while one of its keys is still down loses track: the next key after it reaches
/// the window untranslated, and keys sent back by it may come without their Ctrl. So a switch waits until every key
/// but the modifiers is up, and the host's own count of Ctrl and the like stands beside what each event reports.
/// </summary>
public sealed class TextInputGate
{
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(1);

    readonly HashSet<int> held = [], commands = [];
    TimeSpan? waitingSince;

    /// <summary>Whether something takes text now, as the focused field says.</summary>
    public bool IsWanted { get; set; }

    /// <summary>Whether the input method has been switched on.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Whether a Ctrl or a system key is down.</summary>
    public bool IsCommandHeld => commands.Count > 0;

    /// <param name="isModifier">Shift, Ctrl, Alt and the like, which may be held while a field is clicked.</param>
    /// <param name="isCommand">Ctrl or the system key, which make letters into commands.</param>
    public void KeyDown(int key, bool isModifier, bool isCommand)
    {
        if (isCommand)
            commands.Add(key);
        if (!isModifier)
            held.Add(key);
    }

    public void KeyUp(int key)
    {
        commands.Remove(key);
        held.Remove(key);
    }

    /// <summary>The window lost the keyboard, whose keys are then up as far as it can tell.</summary>
    public void ReleaseAll()
    {
        commands.Clear();
        held.Clear();
    }

    /// <summary>Which way to switch the input method now, if at all.</summary>
    /// <param name="now">Any steady clock: a key whose release never came holds a switch back no longer than a moment.</param>
    public bool? TakeSwitch(TimeSpan now)
    {
        if (IsWanted == IsOn)
        {
            waitingSince = null;
            return null;
        }
        waitingSince ??= now;
        if (held.Count > 0 && now - waitingSince < LongestWait)
            return null;
        (waitingSince, IsOn) = (null, IsWanted);
        held.Clear();
        return IsOn;
    }
}
