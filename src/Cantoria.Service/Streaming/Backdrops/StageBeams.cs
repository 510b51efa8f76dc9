/*
 * Paints seven swinging beams with their lamps, 60 sinking specks of light, and two rows of
 * people. The nearer row is larger and darker and is drawn last, so that it covers the one behind.
 * Lights colours both the lamps and the light sticks.
 */
using SkiaSharp;

namespace Cantoria.Service.Streaming;

/// <summary>Spotlights sweeping a hall over a swaying crowd and its light sticks.</summary>
sealed class StageBeams : Backdrop
{
    static readonly SKColor[] Lights = [0xFFFF4D8D, 0xFF3DDCFF, 0xFF9B6BFF, 0xFFFF9A3D, 0xFF9B6BFF, 0xFF3DDCFF, 0xFFFF4D8D];

    protected override void Paint(BackdropBrush brush, float phase)
    {
        brush.Sky(0xFF090719, 0xFF150F33, 0xFF2A1550, 0xFF4C1F6B);
        for (var i = 0; i < Lights.Length; i++)
        {
            // Runs from -3 to 3, which puts the lamps at x 44 to 596. Positive degrees swing left,
            // so the outer lamps lean towards the middle.
            var side = i - Lights.Length / 2;
            var x = Width / 2 + side * 92;
            brush.Beam(x, -14, side * 5 + 17 * Wave(phase + i * 0.11f), Lights[i], 0.36f + 0.08f * Wave(2 * phase + i * 0.3f));
            brush.Glow(x, -4, 40, Lights[i], 0.8f);
        }
        for (var i = 0; i < 60; i++)
        {
            var (age, presence) = Life(i, phase);
            var x = Chance(i, 0) * Width + 10 * Wave(age + Chance(i, 2));
            brush.Glow(x, Chance(i, 1) * 260 + age * 50, 1.5f + 2 * Chance(i, 3), 0xFFFFE9C4, presence * 0.6f);
        }
        Crowd(brush, phase, row: 1, level: 318, size: 6, 0xFF1D1038);
        Crowd(brush, phase, row: 2, level: 338, size: 9, 0xFF0A0718);
    }

    static void Crowd(BackdropBrush brush, float phase, int row, float level, float size, SKColor color)
    {
        // At size 6 people stand 20.4 pixels apart, which makes 32 of them.
        for (var i = 0; i * size * 3.4f < Width + size; i++)
        {
            var person = row * 100 + i;
            // Four whole turns close the loop, and offsets below 0.2 of a turn keep the crowd
            // nearly in step.
            var sway = Wave(4 * phase + 0.2f * Chance(person, 0));
            var (x, y) = ((i * 3.4f + Chance(person, 1) + 0.3f * sway) * size, level + Chance(person, 2) * size);
            if (Chance(person, 3) < 0.55f)
            {
                var (stickX, stickY, light) = (x + (1.5f + sway) * size, y - 2.4f * size, Lights[person % Lights.Length]);
                brush.Glow(stickX, stickY, 2.2f * size, light, 0.35f);
                brush.Oval(stickX, stickY, new(0.17f * size, 1.2f * size), 22 * sway, light, 0.9f);
            }
            brush.Oval(x, y, new(size * 0.9f, size * 1.05f), 0, color);
            // The body's top overlaps the head by a quarter of the size, leaving no gap.
            brush.Oval(x, y + 4.4f * size, new(2.2f * size, 3.6f * size), 0, color);
        }
    }
}
