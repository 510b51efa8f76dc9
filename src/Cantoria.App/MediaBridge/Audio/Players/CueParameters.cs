/*
 * Carries everything a cue's voice needs, as an immutable record: ExPlayer replaces its own with a
 * changed copy, so voices already started keep their values.
 */
namespace Grisk.Fonix;

/// <summary>A player's settings, of which each sound takes a copy when it starts and when it is updated.</summary>
sealed record CueParameters
{
    public float Volume { get; init; } = 1;
    public float PitchCents { get; init; }
    public long StartMs { get; init; }
    public bool Loops { get; init; }
    public (float Left, float Right) Sends { get; init; } = (1, 1);

    public Ex.PanType PanType { get; init; } = Ex.PanType.Auto;
    public float PanDegrees { get; init; }
    public float PanDistance { get; init; } = 1;
    public float PanVolume { get; init; } = 1;
    public Ex3dSource? Source { get; init; }
    public Ex3dListener? Listener { get; init; }

    public uint Pool { get; init; }
    public int Priority { get; init; }
    public Ex.VoiceControlMethod ControlMethod { get; init; }

    /// <summary>
    /// Without a usable source and listener, or with Pan3d, the angle decides: 90° at distance 0.5
    /// gives a pan of 0.5, which CueVoice turns into 0.5 left and 1 right.
    /// </summary>
    public Placement Placement() =>
        PanType != Ex.PanType.Pan3d && Source is { isAvailable: true } && Listener is { isAvailable: true }
        ? Source.HeardBy(Listener)
        : new Placement(PanVolume, MathF.Sin(float.DegreesToRadians(PanDegrees)) * Math.Clamp(PanDistance, -1, 1), Doppler: 1);
}
