/*
 * Holds a portrait and a landscape layout for the object it sits on, and applies one of them in
 * SetLayout, where the flags choose which properties are touched. UISwitchTrigger calls SetLayout
 * on the configs below it when the window turns, and OnStart catches up for an object that came
 * after that turn. The scaler mode works from values recorded at its first use, so repeated turns
 * don't add up.
 */
namespace TolvSmph;

/// <summary>The two layouts of an object, of which the <see cref="UISwitchTrigger"/> above it applies one.</summary>
public sealed class UISwitchConfig : Component
{
    public enum Anchor { UpperLeft, Top, UpperRight, right, LowerRight, Bottom, LowerLeft, Left, Middle }

    public enum Orientation { Unknown, Portrait, Landscape }

    public enum ScalingMode { None, Manual, Scaler }

    /// <summary>
    /// Indexed by the numeric value of Anchor, so the two must keep the same order. The y axis
    /// points up: UpperLeft (0) is (0, 1) and LowerRight (4) is (1, 0).
    /// </summary>
    static readonly Vector2[] AnchorPoints =
        [new(0, 1), new(0.5f, 1), new(1, 1), new(1, 0.5f), new(1, 0), new(0.5f, 0), new(0, 0), new(0, 0.5f), new(0.5f, 0.5f)];

    public bool changeActivation, changeAnchor, changeFontSize, enableEvent;
    public ScalingMode scalingMode;
    public Label? scalingText;
    public UILayout layoutPortrait = new(), layoutLandscape = new();

    (Vector2 Size, Vector2 Position, float FontSize)? original;
    Orientation applied;

    /// <summary>Has an object laid out by a function, which is told whether the window is portrait.</summary>
    public static UISwitchConfig Calling(Action<bool> layOut) => new()
    {
        enableEvent = true,
        layoutPortrait = new() { onRotate = () => layOut(true) },
        layoutLandscape = new() { onRotate = () => layOut(false) },
    };

    public static UISwitchConfig OnlyIn(Orientation orientation) => new()
    {
        changeActivation = true,
        layoutPortrait = new() { isActive = orientation == Orientation.Portrait },
        layoutLandscape = new() { isActive = orientation == Orientation.Landscape },
    };

    public void SetLayout(Orientation orient)
    {
        applied = orient;
        // Anything but Landscape, Unknown included, takes the portrait layout.
        var layout = orient == Orientation.Landscape ? layoutLandscape : layoutPortrait;
        if (changeActivation)
            Owner.SetActive(layout.isActive);
        if (changeAnchor && Enum.IsDefined(layout.anchor))
            Owner.AnchorMin = Owner.AnchorMax = Owner.Pivot = AnchorPoints[(int)layout.anchor];

        if (scalingMode == ScalingMode.Scaler)
        {
            // The first call records the unscaled values, and later calls multiply those and not
            // the current ones: a width of 200 becomes 100 at scale 0.5, and 200 again at scale 1.
            var (size, position, fontSize) = original ??= (Owner.SizeDelta, Owner.Position, scalingText?.FontSize ?? 1);
            (Owner.SizeDelta, Owner.Position) = (size * layout.scale, position * layout.scale);
            if (changeFontSize)
                scalingText?.FontSize = (int)(fontSize * layout.scale);
        }
        else if (scalingMode == ScalingMode.Manual)
        {
            Owner.SizeDelta = layout.size;
            scalingText?.FontSize = (int)layout.fontSize;
        }

        // Comes after the scaling, so that with changeAnchor set the fixed position replaces the
        // scaled one.
        if (scalingMode == ScalingMode.Manual || changeAnchor)
            Owner.Position = layout.pos;
        if (enableEvent)
            layout.onRotate?.Invoke();
    }

    // An object that is made after the last turn would otherwise wait for the next.
    protected override void OnStart()
    {
        if (Owner.GetComponentInParent<UISwitchTrigger>() is { Orientation: not Orientation.Unknown } trigger
            && trigger.Orientation != applied)
            SetLayout(trigger.Orientation);
    }

    public sealed record UILayout
    {
        public Anchor anchor = Anchor.Middle;
        public Vector2 size, pos;
        public bool isActive = true;
        public float scale = 1, fontSize;
        public Action? onRotate;
    }
}
