using System.Globalization;

namespace TolvSmph;

/// <summary>A volume in 31 steps, with its number beside it.</summary>
public sealed class VolumeSlider : Row
{
    public const int MIN_VOLUME = -15, MAX_VOLUME = 15;

    /// <summary>A press on the track further from the knob moves nothing: a jump from −15 to 15 is loud in earphones.</summary>
    public const float MARGIN_OF_TOUCH_RANGE_POS_X = 40;

    readonly ValueSlider track = new(MIN_VOLUME, MAX_VOLUME) { WholeNumbers = true, GrabMargin = MARGIN_OF_TOUCH_RANGE_POS_X };
    readonly Label volumeText = new(TextStyle.Button) { Alignment = Anchor.Center };
    bool valueChanged;

    /// <param name="name">Says in words what it sets.</param>
    public VolumeSlider(string name) : base(Space.Tiny)
    {
        this.Holding(track.Named(name).Grow(), volumeText.Wide(80));
        track.ValueChanged += _ => OnDrag();
        track.Released += OnEndDrag;
        Value = 0;
    }

    /// <summary>The pointer has moved it a step; <see cref="Value"/> is the new one.</summary>
    public event Action? onValueMoved;

    /// <summary>The pointer has let go of it after moving it.</summary>
    public event Action? onValueChanged;

    public int Value
    {
        get => (int)track.Value;
        set
        {
            track.SetWithoutNotice(value);
            ShowValue();
        }
    }

    public bool isTouchingKnob => track.IsPressed;

    public bool isUsable
    {
        get => Interactable;
        set
        {
            (Interactable, volumeText.Color) = (value, value ? Palette.Text : Palette.Muted.Faded(0.6f));
            OnEndDrag();
        }
    }

    void OnDrag()
    {
        valueChanged = true;
        ShowValue();
        onValueMoved?.Invoke();
    }

    void OnEndDrag()
    {
        if (!valueChanged)
            return;
        valueChanged = false;
        onValueChanged?.Invoke();
    }

    void ShowValue() => volumeText.Text = Value.ToString(CultureInfo.InvariantCulture);
}
