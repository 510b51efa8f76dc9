/*
 * Lays moon and hills over the sky, then 80 petals in front of it all. A petal's jump back to its
 * start goes unseen, as its presence is then 0.
 */
namespace Cantoria.Service.Streaming;

/// <summary>Cherry petals tumbling past a full moon.</summary>
sealed class MoonlitPetals : Backdrop
{
    protected override void Paint(BackdropBrush brush, float phase)
    {
        brush.Sky(0xFF0D0F30, 0xFF241C54, 0xFF552B6E, 0xFFA04C7E);
        Stars(brush, phase, 80, 200);
        brush.Glow(530, 84, 170, 0xFFC9A8FF, 0.3f + 0.03f * Wave(phase));
        brush.Glow(530, 84, 56, 0xFFFFF0D0, 0.5f);
        brush.Oval(530, 84, new(25, 25), 0, 0xFFFFF4DC, 0.92f);
        Hills(brush, 262, 22, 0.05f, 0xFF43265F);
        Hills(brush, 295, 17, 0.47f, 0xFF291A48);
        Hills(brush, 330, 11, 0.9f, 0xFF150F2D);
        for (var i = 0; i < 80; i++)
        {
            var (age, presence) = Life(i, phase);
            // Between 0.35 and 1, and used for both size and travel, so that larger petals also
            // move faster.
            var nearness = 0.35f + 0.65f * Chance(i, 2) * Chance(i, 2);
            // Starting places reach 200 pixels past the right edge, because petals drift left by
            // up to 300.
            var x = Chance(i, 0) * (Width + 200) - age * 300 * nearness + 12 * Wave(2 * age + Chance(i, 3));
            var y = Chance(i, 1) * Height + (age - 0.5f) * 380 * nearness;
            var turned = 0.3f + 0.7f * Math.Abs(Wave(2 * age + Chance(i, 4)));
            var spin = 360 * (age + Chance(i, 5));
            brush.Oval(x, y, new(7 * nearness, 4.4f * nearness * turned), spin, 0xFFFFC2DA, presence * 0.8f);
        }
    }
}
