using Grisk.Fonix;
using TolvDovr;

namespace TolvSmph;

/// <summary>Fireworks on each axis of the radar chart that reaches 90, and a great one if all do.</summary>
public sealed class RadaerChartSpark : SceneObject
{
    const int sparkTriggeredThreshold = 90;
    const float sparkEntryInterval = 0.5f, secondSparkDelay = 0.1f, sparkAnimationDuration = 1;
    const float specialSparkStartTime = 5, specialSparkAnimationDuration = 2;

    // The stars' pictures are made a few in each frame before the first burst: all at once, they would make a slow frame.
    const int StarsMadePerFrame = 4;

    static readonly SKColor[] EntryColors = [Palette.Gold, Palette.Cyan, Palette.Pink, Palette.Green, Palette.Orange];

    // A star's diameter shrinks to half the one it is born with.
    static readonly (float Least, float Greatest) Diameters = (18, 46);

    /// <summary>The radar entries, clockwise from the top.</summary>
    public int[] scores = [];

    public ExPlayer? fonixExPlayer;

    readonly List<SparkObject> sparks = [];
    // Made in the order that the bursts take them.
    readonly SparkStars stars = new([Palette.Text, .. EntryColors], (Diameters.Least / 2, Diameters.Greatest));
    float timeFromStart;

    public RadaerChartSpark() => Add(new Hooks { EveryFrame = Advance });

    public enum State { Idle, Sparking, Finished }

    public State state { get; private set; }

    public bool IsAnimFinished() => state == State.Finished;

    public void StartAnim() => (timeFromStart, state) = (0, State.Sparking);

    public void Prepare()
    {
        Clear();
        foreach (var (entry, _) in scores.Index().Where(score => score.Item >= sparkTriggeredThreshold))
        {
            var start = sparkEntryInterval * sparks.Count;
            SceneObject[] pair =
            [
                Firework(MeshMeter.Along(-entry, 1), 44, 520, sparkAnimationDuration, EntryColors[entry]),
                Firework(MeshMeter.Along(-entry, 0.8f), 24, 320, sparkAnimationDuration, Palette.Text),
            ];
            sparks.Add(new SparkObject(pair, start, start + secondSparkDelay + sparkAnimationDuration));
        }
        if (sparks.Count == MeshMeter.AxisCount)
        {
            var special = Firework(Vector2.Zero, 220, 1500, specialSparkAnimationDuration, EntryColors);
            sparks.Add(new SparkObject([special], specialSparkStartTime, specialSparkStartTime + specialSparkAnimationDuration));
        }
    }

    public void Clear()
    {
        DestroyChildren();
        sparks.Clear();
        stars.Unload();
        state = State.Idle;
    }

    protected override void OnDestroyed() => stars.Unload();

    Particles Firework(Vector2 place, int count, float speed, float seconds, params SKColor[] colors)
    {
        var burst = new Particles(count)
        {
            Sprite = stars, Colors = colors, Origin = place, Diameter = Diameters,
            Speed = (speed / 4, speed), Seconds = (seconds * 0.6f, seconds), Drag = 3, Gravity = 160,
        };
        Add(burst.Inactive().With(new Hooks { WhenEnabled = () => burst.Emit(count) }));
        return burst;
    }

    void Advance()
    {
        // The stars are drawn at the scale of the chart on the screen.
        if (sparks.Count > 0 && IsShown && ToScreen is var toScreen && float.Hypot(toScreen.ScaleX, toScreen.SkewY) is var scale
            && !stars.IsReady(scale))
            stars.Make(scale, StarsMadePerFrame);
        if (state != State.Sparking)
            return;
        timeFromStart += FrameClock.DeltaTime;
        for (var i = 0; i < sparks.Count && timeFromStart >= sparks[i].timeToStart; i++)
        {
            var (bursts, start, _) = sparks[i];
            if (!bursts[0].IsActive && i is 0 or MeshMeter.AxisCount)
            {
                fonixExPlayer?.SetCue(null, CueList.score_se_chart_firework);
                fonixExPlayer?.Start();
            }
            bursts[0].SetActive(true);
            if (timeFromStart >= start + secondSparkDelay)
                bursts[^1].SetActive(true);
        }
        if (sparks.Count == 0 || timeFromStart >= sparks[^1].timeToFinish)
            state = State.Finished;
    }

    sealed record SparkObject(SceneObject[] sparks, float timeToStart, float timeToFinish);
}
