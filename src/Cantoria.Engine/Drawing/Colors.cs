/*
 * Fades and mixes colours, holding the share between 0 and 1.
 */
namespace Cantoria.Engine;

public static class Colors
{
    extension(SKColor color)
    {
        /// <summary>The colour with its alpha multiplied by <paramref name="share"/>.</summary>
        public SKColor Faded(float share) => color.WithAlpha((byte)(color.Alpha * Math.Clamp(share, 0, 1) + 0.5f));

        public SKColor MixedWith(SKColor other, float share)
        {
            return new SKColor(
                Mix(color.Red, other.Red), Mix(color.Green, other.Green),
                Mix(color.Blue, other.Blue), Mix(color.Alpha, other.Alpha));

            // Adding a half makes the cast round instead of cut: 0 to 255 at 0.5 gives 127.5,
            // which becomes 128.
            byte Mix(byte from, byte to) => (byte)(float.Lerp(from, to, Math.Clamp(share, 0, 1)) + 0.5f);
        }
    }
}
