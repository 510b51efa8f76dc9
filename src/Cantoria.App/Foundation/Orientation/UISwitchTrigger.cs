namespace TolvSmph;

/// <summary>When the window turns, gives its canvas the other reference resolution and lays out all that asks for it.</summary>
public sealed class UISwitchTrigger(Vector2 landscapeRefResolution, Vector2 portraitRefResolution) : Component
{
    /// <summary>For the karaoke, result and room views.</summary>
    public UISwitchTrigger() : this(Canvases.Landscape, Canvases.Portrait) { }

    /// <summary>An object that is kept in the shape of the reference resolution.</summary>
    public SceneObject? arFitter { get; set; }

    public UISwitchConfig.Orientation Orientation { get; private set; }

    protected override void OnStart() => OnFrame();

    protected override void OnFrame()
    {
        var now = Screen.IsPortrait ? UISwitchConfig.Orientation.Portrait : UISwitchConfig.Orientation.Landscape;
        if (now == Orientation || !Owner.IsVisible)
            return;
        Orientation = now;
        var resolution = Screen.IsPortrait ? portraitRefResolution : landscapeRefResolution;
        arFitter?.AspectRatio = resolution.X / resolution.Y;
        ((ScaledCanvas)Owner).ReferenceResolution = resolution;
        foreach (var config in Owner.GetComponentsInChildren<UISwitchConfig>(includeInactive: true).ToArray())
            config.SetLayout(now);
    }
}
