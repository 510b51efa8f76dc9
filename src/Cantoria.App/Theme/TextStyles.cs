/*
 * Sizes run from 84 down to 24, and the two smallest styles are muted. As extension members they
 * are read as if TextStyle declared them, for example TextStyle.Body, and each read builds a new
 * style.
 */
namespace TolvSmph;

/// <summary>The type scale.</summary>
public static class TextStyles
{
    extension(TextStyle)
    {
        public static TextStyle Display => new(84, Palette.Text, IsBold: true) { LineSpacing = 1.25f };

        public static TextStyle Title => new(52, Palette.Text, IsBold: true);

        public static TextStyle Heading => new(40, Palette.Text, IsBold: true);

        public static TextStyle Body => new(34, Palette.Text) { LineSpacing = 1.55f };

        public static TextStyle Button => new(34, Palette.Text, IsBold: true);

        public static TextStyle Caption => new(28, Palette.Muted) { LineSpacing = 1.5f };

        public static TextStyle Small => new(24, Palette.Muted);
    }
}
