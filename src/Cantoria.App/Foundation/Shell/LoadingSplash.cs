namespace TolvSmph;

/// <summary>The indicator that any screen puts up while it waits. It keeps the pointer from the screen.</summary>
public sealed class LoadingSplash : Component
{
    // A wait that is over at once should not flash.
    const float PatienceSeconds = 0.25f, FadeSeconds = 0.15f;

    SceneObject indicator = null!;
    Label? explanation;

    public static LoadingSplash? Instance => Stage.FindWithTag(nameof(LoadingSplash))?.GetComponent<LoadingSplash>();

    public bool IsLoading => indicator.IsActive;

    public void Enable() => indicator.SetActive(true);

    public void Disable()
    {
        indicator.SetActive(false);
        explanation?.SetActive(false);
    }

    /// <summary>Says what is going on, until the wait ends.</summary>
    public void Explain(string text)
    {
        explanation?.Text = text;
        explanation?.SetActive(true);
    }

    /// <summary>The app's own, which <see cref="Instance"/> finds.</summary>
    public SceneObject Build() => BuildLocal().Tagged(nameof(LoadingSplash));

    /// <summary>One that belongs to a single view.</summary>
    public SceneObject BuildLocal() => Showing(new SceneObject
    {
        new Box(Palette.Bar, Radii.Sheet)
        {
            new Column(Space.Medium)
            {
                new Spinner(112).PinX(0.5f),
                (explanation = new Label(TextStyle.Body) { Alignment = Anchor.Center }.Inactive()),
            }.Padded(54),
        }.Setup(box => box.Border = Palette.Line).At(Anchor.Center),
    }.Blocking());

    /// <summary>A small one for a part of a page, which leaves the pointer alone.</summary>
    public SceneObject BuildInline() => Showing(new SceneObject { new Spinner(56) });

    SceneObject Showing(SceneObject look)
    {
        indicator = look.Inactive();
        var appear = new Clip("appear", PatienceSeconds + FadeSeconds)
            .Fade(indicator, (PatienceSeconds, 0), (PatienceSeconds + FadeSeconds, 1));
        indicator.Add(new ClipPlayer(appear) { PlaysOnEnable = true });
        return new SceneObject(nameof(LoadingSplash)) { this, indicator };
    }
}
