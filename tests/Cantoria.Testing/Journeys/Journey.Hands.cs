namespace Cantoria.Testing;

public sealed partial class Journey
{
    /// <summary>The texts that a person could read now, scrolling if need be; those behind a dialog count too.</summary>
    public IEnumerable<string> Texts => Shown().Select(TextOf).OfType<string>().Where(text => text.Length > 0);

    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public Journey WaitFor(string text, double seconds = 60) => WaitUntil(() => Sees(text), $"\"{text}\"", seconds);

    public Journey WaitUntilGone(string text, double seconds = 60) => WaitUntil(() => !Sees(text), $"\"{text}\" to go", seconds);

    public bool CanTap(string text) => Reach(text) is not null;

    /// <summary>
    /// Waits until a control with this text (or name, for an icon) can be clicked, scrolls to it and clicks it.
    /// The whole text is preferred to a part of one.
    /// </summary>
    public Journey Tap(string text)
    {
        Vector2? point = null;
        WaitUntil(() => (point = Reach(text)) is not null, $"\"{text}\" to be clickable");
        Host.Click(point!.Value);
        return ThrowIfFaulted();
    }

    public Journey Type(string text)
    {
        Host.Type(text);
        return ThrowIfFaulted();
    }

    public Journey Press(Key key)
    {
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

    static string? TextOf(SceneObject shown) => shown switch
    {
        Label label => label.Text,
        TextField field => field.Text.Length > 0 ? field.Text : field.Placeholder,
        Image { Sprite: TextSprite sprite } => sprite.Text,
        _ => null,
    };

    static IEnumerable<SceneObject> ShownIn(SceneObject parent)
    {
        var shown = parent.Children.Where(child => child is { IsActive: true, IsVisible: true, Alpha: > 0 }).ToList();
        return shown.Skip(shown.FindLastIndex(child => child is { CoversSiblings: true, Alpha: >= 1 })).SelectMany(ShownIn).Prepend(parent);
    }

    IEnumerable<SceneObject> Shown() => ShownIn(Stage.Root);

    Vector2? Reach(string text)
    {
        var frontFirst = Shown().Reverse().ToList();
        var exact = frontFirst.Where(shown => TextOf(shown) == text || (shown is Control && shown.Name == text)).ToList();
        var candidates = exact.Count > 0 ? exact : frontFirst.Where(shown => TextOf(shown)?.Contains(text, StringComparison.Ordinal) == true);
        return candidates.Select(PointOn).FirstOrDefault(point => point is not null);
    }

    Vector2? PointOn(SceneObject target)
    {
        if (target.GetComponentInParent<Control>() is not { IsInteractableInHierarchy: true } control || control is ScrollView || control.Parent is Sheet)
            return null;
        if (!Hits(target) && control.GetComponentInParent<ScrollView>() is { } view && Stage.Input.HitTest(view.ScreenCenter)?.IsWithin(view) == true)
            view.Reveal(control);
        return Hits(target) ? target.ScreenCenter : Hits(control) ? control.ScreenCenter : null;

        bool Hits(SceneObject aim) => Stage.Input.HitTest(aim.ScreenCenter)?.GetComponentInParent<Control>() == control;
    }
}
