namespace Cantoria.Testing;

public sealed partial class Journey
{
    public IEnumerable<string> Texts => new Onlooker(Stage).Texts;

    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public Journey WaitFor(string text, double seconds = 60) => WaitUntil(() => Sees(text), $"\"{text}\"", seconds);

    public Journey WaitUntilGone(string text, double seconds = 60) => WaitUntil(() => !Sees(text), $"\"{text}\" to go", seconds);

    public bool CanTap(string text) => new Onlooker(Stage).Reach(text) is not null;

    /// <summary>Waits until a control with this text (or name, for an icon) can be clicked, and clicks it.</summary>
    public Journey Tap(string text)
    {
        Vector2? point = null;
        WaitUntil(() => !Stage.Input.IsHoldingPresses && (point = new Onlooker(Stage).Reach(text)) is not null,
            $"\"{text}\" to be clickable");
        Host.Click(point!.Value);
        return ThrowIfFaulted();
    }

    /// <summary>Waits until the slider with this name can be reached, takes its knob and drags it to a share of its track.</summary>
    public Journey Slide(string name, float share)
    {
        Slider? slider = null;
        WaitUntil(() => !Stage.Input.IsHoldingPresses && (slider = new Onlooker(Stage).Controls.Select(shown => shown.Control)
            .OfType<Slider>().FirstOrDefault(control => control.Name == name)) is not null, $"\"{name}\" to be reachable");
        var track = slider!.ScreenBounds;
        var (left, width) = (track.Left + slider.KnobRadius, track.Width - 2 * slider.KnobRadius);
        Stage.Input.PointerDown(new(left + width * slider.Share, track.MidY));
        Stage.Input.PointerMove(new(left + width * share, track.MidY));
        Stage.Input.PointerUp(new(left + width * share, track.MidY));
        return Step();
    }

    public Journey Type(string text)
    {
        Host.Type(text);
        return ThrowIfFaulted();
    }

    public Journey Press(Key key)
    {
        WaitUntil(() => !Stage.Input.IsHoldingPresses, "the keys to be taken");
        Host.Press(key);
        return ThrowIfFaulted();
    }

    /// <summary>Turns the open wheel picker to an entry and confirms it.</summary>
    public Journey Pick(string entry)
    {
        var wheel = WaitFor("選択してください").Find<WheelPicker>();
        Press(Key.Home);
        while (wheel.Items[wheel.SelectedIndex] != entry && wheel.SelectedIndex < wheel.Items.Count - 1)
            Press(Key.Down);
        return wheel.Items[wheel.SelectedIndex] == entry
            ? Tap("決定")
            : throw new InvalidOperationException($"The picker has no \"{entry}\" among {string.Join(", ", wheel.Items)}.");
    }
}
