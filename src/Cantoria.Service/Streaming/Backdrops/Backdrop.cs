using SkiaSharp;

namespace Cantoria.Service.Streaming;

/// <summary>
/// A looping scene for songs without a video. Scenes are made of soft light, so they are painted small and scaled up, and they
/// stay dark and calm enough for lyrics and the pitch staff to be read over them.
/// </summary>
abstract class Backdrop
{
    public const int Width = 640, Height = 360;

    static readonly Backdrop[] All = [new CityLights(), new Aurora(), new StageBeams(), new MoonlitPetals()];

    public static Backdrop ForSong(int id) => All[id % All.Length];

    /// <param name="phase">Runs from 0 to 1 over the loop. The picture at 1 must be the picture at 0.</param>
    public void Paint(SKCanvas canvas, float phase)
    {
        using var brush = new BackdropBrush(canvas);
        Paint(brush, phase);
    }

    protected abstract void Paint(BackdropBrush brush, float phase);

    /// <summary>Swings between -1 and 1 once per turn.</summary>
    protected static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <summary>A fixed, random-looking number from 0 to 1 for one trait of one thing.</summary>
    protected static float Chance(int thing, int trait)
    {
        var bits = (uint)(thing * 73 + trait + 1) * 0x9E3779B1;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA6B;
        bits = (bits ^ (bits >> 13)) * 0xC2B2AE35;
        return (bits >> 8) / (float)(1 << 24);
    }

    /// <summary>
    /// How far a thing is through its life, which is one loop long, and how visible it is: not at all at either end.
    /// </summary>
    protected static (float Age, float Presence) Life(int thing, float phase)
    {
        var age = (phase + Chance(thing, 40)) % 1;
        return (age, Math.Min(1.6f * MathF.Sin(age * MathF.PI), 1));
    }

    protected static void Stars(BackdropBrush brush, float phase, int count, float lowest)
    {
        for (var i = 0; i < count; i++)
        {
            var (x, y) = (Chance(i, 20) * Width, Chance(i, 21) * lowest);
            var twinkle = 0.55f + 0.35f * Wave(phase * (2 + i % 3) + Chance(i, 22));
            brush.Glow(x, y, 1.2f + 1.6f * MathF.Pow(Chance(i, 23), 3), 0xFFFFFFFF, twinkle * (1 - 0.7f * y / lowest));
        }
    }

    protected static void Hills(BackdropBrush brush, float level, float height, float seed, SKColor color)
    {
        var ridge = Enumerable.Range(0, Width / 4 + 1).Select(i => i * 4f).Select(x => new SKPoint(x, level - height
            * (Wave(x / 520 + seed) + 0.45f * Wave(x / 190 + 3 * seed) + 0.12f * Wave(x / 61 + 7 * seed))));
        brush.Shape([.. ridge, new(Width, Height), new(0, Height)], color);
    }
}
