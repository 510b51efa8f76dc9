/*
 * Paints from back to front: sky, a glow low down, stars, a far and a near row of houses, and 34
 * drifting discs. Chance fixes the traits of each house and disc, so frames agree and only phase
 * brings movement.
 */
using SkiaSharp;

namespace Cantoria.Service.Streaming;

/// <summary>A skyline at dusk behind lights that drift upwards out of focus.</summary>
sealed class CityLights : Backdrop
{
    static readonly SKColor[] Lights = [0xFFFF4D8D, 0xFFFF9A3D, 0xFFFFD24D, 0xFF9B6BFF, 0xFF3DDCFF];

    protected override void Paint(BackdropBrush brush, float phase)
    {
        brush.Sky(0xFF0B0A22, 0xFF1E1445, 0xFF4A1C5C, 0xFF8E3358);
        brush.Glow(430, 340, 260, 0xFFFF7A3D, 0.38f + 0.05f * Wave(phase));
        Stars(brush, phase, 50, 170);
        Skyline(brush, phase, row: 1, 0xFF35194D, 80, 0.25f);
        Skyline(brush, phase, row: 2, 0xFF130D29, 35, 0.6f);
        for (var i = 0; i < 34; i++)
        {
            var (age, presence) = Life(i, phase);
            // Squaring one draw favours small values: 0.5 becomes 0.25, a radius of 13.5.
            var nearness = Chance(i, 2) * Chance(i, 2);
            // Half a swing per life leaves x elsewhere at the end than at the start, but presence
            // is 0 at both.
            var x = Chance(i, 0) * Width + 12 * Wave(age / 2 + Chance(i, 3));
            var y = 70 + Chance(i, 1) * Height - age * (50 + 70 * nearness);
            brush.Disc(x, y, 6 + 30 * nearness, Lights[i % Lights.Length], presence * (0.34f - 0.2f * nearness));
        }
    }

    static void Skyline(BackdropBrush brush, float phase, int row, SKColor color, float lowest, float lit)
    {
        // Numbering from 100 and 200 gives the rows different houses.
        for (var (house, left) = (row * 100, -6); left < Width; house++)
        {
            var width = 24 + 6 * (int)(Chance(house, 0) * 5);
            var top = (int)(Height - lowest - 85 * Chance(house, 1) * Chance(house, 2));
            brush.Block(new(left, top, left + width, Height), color);
            for (var y = top + 5; y < Height; y += 8)
            {
                for (var x = left + 4; x < left + width - 3; x += 6)
                {
                    // The position decides whether a window is lit, and the same number offsets
                    // its flicker.
                    if (Chance(x, y) is < 0.26f and var window)
                        brush.Block(SKRect.Create(x, y, 2, 3), 0xFFFFD9A0, lit * (0.7f + 0.3f * Wave(phase + window * 40)));
                }
            }
            left += width + (int)(Chance(house, 3) * 4);
        }
    }
}
