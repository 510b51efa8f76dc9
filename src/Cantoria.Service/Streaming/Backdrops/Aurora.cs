/*
 * Paints stars and two curtains of light over the sky, then opaque hills, which must come last to
 * cover what lies behind them. Phase enters each wave with a whole factor, so the loop closes.
 */
using SkiaSharp;

namespace Cantoria.Service.Streaming;

/// <summary>Curtains of northern light waving over dark hills.</summary>
sealed class Aurora : Backdrop
{
    protected override void Paint(BackdropBrush brush, float phase)
    {
        brush.Sky(0xFF060A20, 0xFF0B1838, 0xFF103A52, 0xFF175563);
        Stars(brush, phase, 150, 280);
        Curtain(brush, phase, level: 150, seed: 0.63f, 0xFF4DA8FF, 0xFFD24DFF, 0.34f);
        Curtain(brush, phase, level: 215, seed: 0.1f, 0xFF3DFFB0, 0xFF5D6BFF, 0.55f);
        Hills(brush, 280, 20, 0.3f, 0xFF0C2238);
        Hills(brush, 315, 13, 0.82f, 0xFF060F1F);
    }

    static void Curtain(BackdropBrush brush, float phase, float level, float seed, SKColor low, SKColor high, float strength)
    {
        const int step = 10;
        // One ray every 10 pixels and one for the right edge: 65 rays, from 0 to 640.
        brush.Curtain([.. Enumerable.Range(0, Width / step + 1).Select(i => Ray(i * step))], low, high);

        (float, float, float, float) Ray(float x)
        {
            var foot = level - x * 0.05f + 26 * Wave(x / 560 + seed + phase) + 11 * Wave(x / 210 + 2 * seed - phase);
            // The folds add up to 0.38 at most either way, which keeps the factor below between
            // 0.24 and 1.
            var folds = 0.24f * Wave(x / 330 + seed - phase) + 0.09f * Wave(x / 73 + 2 * phase)
                + 0.05f * Wave(x / 37 - 3 * phase);
            return (x, foot, 150 + 25 * Wave(x / 170 + seed + phase), strength * (0.62f + folds));
        }
    }
}
