namespace Cantoria.Engine;

/// <summary>Keyframed numbers and events along a stretch of time, bound to what they move.</summary>
public sealed class Clip(string name, float length, bool loops = false)
{
    readonly List<(Action<float> Set, Keyframe[] Keys)> tracks = [];
    readonly List<(float Time, Action Raise)> events = [];

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public bool Loops => loops;

    internal IReadOnlyList<(float Time, Action Raise)> Events => events;

    /// <param name="keys">In the order of their times.</param>
    public Clip Track(Action<float> set, params Keyframe[] keys)
    {
        tracks.Add((set, keys));
        return this;
    }

    public Clip Fade(SceneObject target, params Keyframe[] keys) => Track(value => target.Alpha = value, keys);

    public Clip Scale(SceneObject target, params Keyframe[] keys) => Track(value => target.Scale = new Vector2(value), keys);

    public Clip Event(float time, Action raise)
    {
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, (time, raise));
        return this;
    }

    /// <summary>Applies the values of a moment. No event is raised.</summary>
    public void Sample(float time)
    {
        foreach (var (set, keys) in tracks)
            set(ValueAt(keys, time));
    }

    static float ValueAt(Keyframe[] keys, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
