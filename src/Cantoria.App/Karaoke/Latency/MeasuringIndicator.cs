namespace TolvSmph;

/// <summary>
/// The button that starts a measurement, and in its place while one runs a spinner and a way to stop.
/// The app's loading splash would keep the pointer from that.
/// </summary>
sealed class MeasuringIndicator : SceneObject
{
    readonly SceneObject idle, busy;

    public MeasuringIndicator(Action start, Action stop)
    {
        Add(idle = new TextButton("開始", start, ButtonLook.Primary, MaterialIconKind.Play));
        Add(busy = new Row(Space.Medium)
        {
            new Spinner(64),
            new Label(TextStyle.Body, "計測中…").Grow(),
            new TextButton("中止", stop),
        }.Inactive());
    }

    public bool IsMeasuring
    {
        get => busy.IsActive;
        set
        {
            busy.SetActive(value);
            idle.SetActive(!value);
        }
    }
}
