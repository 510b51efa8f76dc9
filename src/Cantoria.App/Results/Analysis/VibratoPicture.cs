using static TolvSmph.VibratoScore.Type;

namespace TolvSmph;

/// <summary>The wave of a type of vibrato. A type that is none draws nothing.</summary>
public sealed class VibratoPicture : SceneObject
{
    const int Samples = 120, Grades = 3;

    // One stroke looks the same faded as one picture, and the picture costs less than the wave.
    public VibratoPicture() => (KeepsPicture, FadesAsOne) = (true, true);

    public VibratoScore.Type Type { get; set => Change(ref field, value); } = Invalid;

    protected override void Draw(Painter painter)
    {
        if (Type is < AOne or > N)
            return;
        Span<SKPoint> wave = stackalloc SKPoint[Samples + 1];
        for (var i = 0; i <= Samples; i++)
            wave[i] = new SKPoint(Width * i / Samples, Height * (1 - PitchAt((float)i / Samples)) / 2);
        painter.DrawPolygon(wave, painter.Stroke(Palette.Accent, Bounds, 4), isClosed: false);
    }

    /// <summary>From -1 to 1, at a share of the way across.</summary>
    float PitchAt(float t)
    {
        var (slowness, depth) = Math.DivRem((int)Type, Grades);
        var swing = MathF.Sin(t * MathF.Tau * (Type <= CThree ? 8 - 2 * slowness : 6));
        return Type switch
        {
            D => 0.4f * swing + 1.2f * (t - 0.5f),
            E => 0.4f * swing - 1.2f * (t - 0.5f),
            F => swing * (1 - 0.9f * t),
            G => swing * (0.1f + 0.9f * t),
            H => swing * (1 - Math.Abs(2 * t - 1)),
            N => 0,
            _ => swing * (depth + 1) / Grades,
        };
    }
}
