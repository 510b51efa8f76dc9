/*
 * Keeps the lit button and SelectedIndex in step; clicks go through Choose, while code sets the
 * property directly.
 */
namespace TolvSmph;

/// <summary>A few options side by side, of which one is lit.</summary>
public sealed class Choice : Box
{
    public Choice(IEnumerable<string> options, Action<int>? onChosen = null) : base(Palette.Ground.Faded(0.7f), Radii.Pill)
    {
        Buttons =
        [
            .. options.Select((option, index) =>
                new TextButton(option, () => Choose(index)).Padded(Space.Small, 0).High(80).Grow()),
        ];
        Chosen += onChosen;
        Padding = Space.Tiny;
        this.PinY(0.5f).Add(new Row(Space.Tiny).Holding(Buttons));
        // Comes after Buttons is filled, because the setter walks that list to light the first
        // option.
        SelectedIndex = 0;
    }

    /// <summary>Raised by a click, not by setting <see cref="SelectedIndex"/>.</summary>
    public event Action<int>? Chosen;

    public IReadOnlyList<TextButton> Buttons { get; }

    /// <summary>
    /// An index that matches no button, such as -1, is stored and leaves them all unlit.
    /// </summary>
    public int SelectedIndex
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < Buttons.Count; i++)
                Buttons[i].Look = i == value ? ButtonLook.Primary : ButtonLook.Quiet;
        }
    }

    void Choose(int index)
    {
        // Set before the event, so handlers already read the new index. Clicking the lit option
        // raises the event again.
        SelectedIndex = index;
        Chosen?.Invoke(index);
    }
}
