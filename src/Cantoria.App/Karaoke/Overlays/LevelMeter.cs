/*
 * Draws a microphone icon and a row of bars that light up with the loudness of the sound. In every
 * frame the hook from the constructor runs Listen, which reduces the new samples to one level and
 * a number of lit bars. Draw only reads what Listen left behind.
 */
using Cantoria.Media;
using Grisk.Fonix;

namespace TolvSmph;

/// <summary>Shows the singer that the microphone hears them.</summary>
sealed class LevelMeter : SceneObject
{
    const int Bars = 10;
    const float QuietestDb = -50, FallPerSecond = 1.8f;

    MicrophoneReader? reader;
    float level;
    int litBars;

    public LevelMeter() => Add(new Hooks { EveryFrame = Listen });

    protected override void Draw(Painter painter)
    {
        var icon = reader is null ? MaterialIconKind.MicrophoneOff : MaterialIconKind.Microphone;
        IconSprite.Of(icon).Draw(painter, SKRect.Create(Height, Height), Palette.Text.Faded(0.7f));
        var pitch = (Width - Height - Space.Tiny) / Bars;
        for (var bar = 0; bar < Bars; bar++)
        {
            var area = SKRect.Create(Height + Space.Tiny + bar * pitch, Height * 0.2f, pitch * 0.55f, Height * 0.6f);
            painter.DrawRoundRect(area, Radii.Pill, bar < litBars ? Palette.Cyan : Palette.Text.Faded(0.18f));
        }
    }

    void Listen()
    {
        Change(ref reader, Mic.IsStarted ? reader ?? AudioRuntime.Microphone.OpenReader() : null);
        Span<float> block = stackalloc float[512];
        var peak = 0f;
        while (reader?.Read(block, out _) is int count and > 0)
        {
            foreach (var sample in block[..count])
                peak = Math.Max(peak, Math.Abs(sample));
        }

        // Puts -50 dB at 0 and full scale at 1: a peak of 0.1 is -20 dB, which gives 0.6 and six
        // bars. Without samples the logarithm is minus infinity, so the falling old level wins.
        var heard = 1 - 20 * MathF.Log10(peak) / QuietestDb;
        level = Math.Clamp(Math.Max(heard, level - FallPerSecond * FrameClock.DeltaTime), 0, 1);
        Change(ref litBars, (int)MathF.Round(level * Bars));
    }
}
