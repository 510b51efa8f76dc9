/*
 * Shows a list on a wheel in a sheet and records how the choice ended. ShowPickerView sets Outcome
 * to Choosing and opens the sheet, and the buttons close it through End. Callers poll Outcome and
 * then read GetSelectedIndex, by way of PickerViewPlugin, which finds this component because
 * OnCreate provides it to the stage.
 */
namespace TolvSmph;

/// <summary>The sheet with the wheel, behind <see cref="PickerViewPlugin"/>.</summary>
public sealed class PickerViewNative : Component
{
    public enum State { Cancelled, Choosing, Selected }

    readonly WheelPicker wheel = new(TextStyle.Heading with { IsBold = false }, Palette.Raised) { Radius = Radii.Card };
    readonly Label title = new(TextStyle.Heading) { Alignment = Anchor.Center };
    SceneObject sheet = null!;

    /// <summary>
    /// Starts as Cancelled, the enum's zero value, so a poll before the first choice doesn't wait
    /// for one.
    /// </summary>
    public State Outcome { get; private set; }

    public int GetSelectedIndex() => wheel.SelectedIndex;

    public void ShowPickerView(IReadOnlyList<string> items, int initialIndex, string heading)
    {
        (Outcome, title.Text) = (State.Choosing, heading);
        wheel.Show(items, initialIndex);
        sheet.SetActive(true);
        Stage.Current.Input.Focus = wheel;
    }

    public void Cancel()
    {
        // A choice that has already ended as Selected isn't turned into a cancelled one.
        if (Outcome == State.Choosing)
            End(State.Cancelled);
    }

    public SceneObject Build() => new SceneObject(nameof(PickerViewNative))
    {
        this,
        (sheet = new Sheet(new Column(Space.Medium)
        {
            title,
            wheel,
            new Row(Space.Medium)
            {
                new TextButton("キャンセル", Cancel) { Shortcut = Key.Escape }.Grow(),
                new TextButton("決定", () => End(State.Selected), ButtonLook.Primary) { Shortcut = Key.Enter }.Grow(),
            },
        }, Cancel, width: 800).Inactive()),
    };

    protected override void OnCreate() => Stage.Current.Provide(this);

    void End(State outcome)
    {
        Outcome = outcome;
        sheet.SetActive(false);
    }
}
