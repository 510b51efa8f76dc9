namespace Cantoria.Testing;

/// <summary>Reads a stage as a person reads the screen.</summary>
public sealed class Onlooker(Stage stage)
{
    /// <summary>The texts that could be read now, scrolling if need be; those behind a dialog count too.</summary>
    public IEnumerable<string> Texts => Shown().Select(TextOf).OfType<string>().Where(text => text.Length > 0);

    /// <summary>The controls that a click reaches without scrolling, each with its name or else its first text.</summary>
    public IEnumerable<(Control Control, string Caption)> Controls => Shown().OfType<Control>()
        .Where(control => stage.Root.Bounds.Contains(control.ScreenCenter.X, control.ScreenCenter.Y))
        .Where(stage.Input.CanReach)
        .Select(control => (control, control.Name.Length > 0
            ? control.Name
            : ShownIn(control).Select(TextOf).FirstOrDefault(text => text?.Length > 0) ?? control.ToString()));

    public IEnumerable<SceneObject> Shown() => ShownIn(stage.Root);

    /// <summary>
    /// The pixel at which a click reaches the control with this text or name, after scrolling to it.
    /// The whole text is preferred to a part of one.
    /// </summary>
    public Vector2? Reach(string text)
    {
        var frontFirst = Shown().Reverse().ToList();
        var exact = frontFirst.Where(shown => TextOf(shown) == text || (shown is Control && shown.Name == text)).ToList();
        var candidates = exact.Count > 0
            ? exact
            : frontFirst.Where(shown => TextOf(shown)?.Contains(text, StringComparison.Ordinal) == true);
        return candidates.Select(PointOn).FirstOrDefault(point => point is not null);
    }

    static string? TextOf(SceneObject shown) => shown switch
    {
        Label label => label.Text,
        TextField field => field.Text.Length > 0 ? field.Text : field.Placeholder,
        Image { Sprite: TextSprite sprite } => sprite.Text,
        _ when shown.GetComponent<Vantle.Effect.VantleNumberRenderer>() is { } digits => digits.Text,
        Grisk.SongImage { ShowsPicture: true, Picture: { Captions: { } captions } picture } =>
            captions.Lines.LastOrDefault(line => line.StartMs <= picture.TimeMs)?.Text,
        _ => null,
    };

    static IEnumerable<SceneObject> ShownIn(SceneObject parent)
    {
        var shown = parent.Children.Where(child => child is { IsActive: true, IsVisible: true, Alpha: > 0 }).ToList();
        return shown.Skip(shown.FindLastIndex(child => child is { CoversSiblings: true, Alpha: >= 1 }))
            .SelectMany(ShownIn).Prepend(parent);
    }

    Vector2? PointOn(SceneObject target)
    {
        if (target.GetComponentInParent<Control>() is not { IsInteractableInHierarchy: true } control
            || control is ScrollView || control.Parent is Sheet)
            return null;
        if (!Hits(target) && control.GetComponentInParent<ScrollView>() is { } view
            && stage.Input.HitTest(view.ScreenCenter)?.IsWithin(view) == true)
            view.Reveal(control);
        return Hits(target) ? target.ScreenCenter : Hits(control) ? control.ScreenCenter : null;

        bool Hits(SceneObject aim) => stage.Root.Bounds.Contains(aim.ScreenCenter.X, aim.ScreenCenter.Y)
            && stage.Input.HitTest(aim.ScreenCenter)?.GetComponentInParent<Control>() == control;
    }
}
