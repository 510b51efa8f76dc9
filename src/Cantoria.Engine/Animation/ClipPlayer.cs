namespace Cantoria.Engine;

/// <summary>Plays one of its clips at a time. It stops when its object is switched off.</summary>
public class ClipPlayer(params Clip[] clips) : Component
{
    int nextEvent, generation;

    /// <summary>A clip that does not loop reached its end.</summary>
    public event Action? Finished;

    /// <summary>The clip last played; at first, the first.</summary>
    public Clip? Clip { get; private set; } = clips.FirstOrDefault();

    public bool IsPlaying { get; private set; }

    public float Time { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>Plays whenever the object is switched on.</summary>
    public bool PlaysOnEnable { get; init; }

    public Clip this[string name]
    {
        get
        {
            foreach (var clip in clips)
                if (clip.Name == name)
                    return clip;
            throw new KeyNotFoundException($"There is no clip \"{name}\".");
        }
    }

    /// <summary>Plays from the start, and shows that start at once.</summary>
    public void Play(Clip? clip = null)
    {
        Clip = clip ?? Clip;
        Rewind();
        IsPlaying = Clip is not null;
        Sample();
    }

    public void Play(string name) => Play(this[name]);

    /// <summary>Leaves everything as it is now.</summary>
    public void Stop()
    {
        IsPlaying = false;
        generation++;
    }

    /// <summary>Stops, and shows the clip's first frame.</summary>
    public void StopAtStart() => StopAt(0);

    /// <summary>Stops, and shows the clip's last frame. The events on the way are not raised.</summary>
    public void StopAtEnd() => StopAt(Clip?.Length ?? 0);

    /// <summary>Goes back to the start, which shows with the next frame played or <see cref="Sample"/>.</summary>
    public void Rewind() => (Time, nextEvent, generation) = (0, 0, generation + 1);

    public void Sample() => Clip?.Sample(Time);

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnFrame()
    {
        if (!IsPlaying || Clip is not { } clip)
            return;
        var reached = Time + FrameClock.DeltaTime * Speed;
        var hasEnded = reached >= clip.Length - 0.0001f;
        Time = hasEnded ? clip.Length : reached;
        Sample();

        // An event may stop this player or start another clip.
        var playing = generation;
        while (playing == generation && nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= Time)
            clip.Events[nextEvent++].Raise();
        if (playing != generation || !hasEnded)
            return;
        if (clip.Loops)
            (Time, nextEvent) = (Math.Max(0, reached - clip.Length), 0);
        else
        {
            IsPlaying = false;
            Finished?.Invoke();
        }
    }

    void StopAt(float time)
    {
        Stop();
        Time = time;
        Sample();
    }
}
