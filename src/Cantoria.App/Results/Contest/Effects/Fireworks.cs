/*
 * Fires one burst of sparks at each of five places in turn, timed by the events of a clip that
 * Launch plays.
 */
namespace Vantle;

/// <summary>A volley of bursts across the upper part of its rectangle.</summary>
public sealed class Fireworks : Particles
{
    const int SparksPerBurst = 56;
    const float SecondsApart = 0.22f;

    // As shares of the size, from the middle.
    static readonly Vector2[] Places =
        [new(-0.2f, 0.25f), new(0.25f, 0.1f), new(-0.3f, -0.05f), new(0.15f, 0.35f), new(0, 0.15f)];

    readonly ClipPlayer volley;

    /// <summary>
    /// The base gets room for 56 × 5 = 280 sparks, a whole volley, as the bursts start at 0, 0.22,
    /// 0.44, 0.66 and 0.88 s and can overlap.
    /// </summary>
    public Fireworks() : base(SparksPerBurst * Places.Length)
    {
        (Seconds, Speed, Diameter, Gravity, Drag) = ((0.9f, 1.4f), (330, 560), (9, 17), 260, 2.6f);
        var clip = new Clip("volley", Places.Length * SecondsApart);
        foreach (var (index, place) in Places.Index())
            clip.Event(index * SecondsApart, () => Burst(place, ContestLook.Confetti[index % ContestLook.Confetti.Length]));
        Add(volley = new ClipPlayer(clip));
    }

    public void Launch() => volley.Play();

    public void Stop()
    {
        // Stopped before the clear, so that no later event emits new sparks.
        volley.Stop();
        Clear();
    }

    void Burst(Vector2 place, SKColor color)
    {
        (Origin, Colors) = (place * Size, [color, color, Palette.Text]);
        Emit(SparksPerBurst);
    }
}
