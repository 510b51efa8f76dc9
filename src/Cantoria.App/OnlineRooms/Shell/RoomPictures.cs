/*
 * Draws the online screens' pictures in code. Each picture is a new VectorSprite with a fixed
 * drawing area and a painter callback, and positions are given in that area's coordinates. Within
 * a callback the order matters: the glow goes first, and later shapes cover earlier ones.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>The online screens' own art.</summary>
static class RoomPictures
{
    static readonly SKColor[] Confetti = [Palette.Pink, Palette.Gold, Palette.Cyan, Palette.Violet, Palette.Green];

    /// <summary>Four friends round a microphone, in a shower of confetti.</summary>
    public static Sprite Party => new VectorSprite(new Vector2(1000, 330), painter =>
    {
        Pictures.DrawGlow(painter, new SKPoint(500, 165), 165, Palette.Pink.Faded(0.6f));
        for (var i = 0; i < 46; i++)
        {
            // Scatters without a random source, so each drawing is alike. x falls in 20 to 979 and
            // y in 14 to 313: for i = 3, 1137 % 960 gives x = 197 and 477 % 300 gives y = 191.
            var (x, y) = (20 + i * 379 % 960, 14 + i * i * 53 % 300);
            // Save and Restore keep the turn to this one piece; without them the rotations would
            // add up and reach the friends too.
            painter.Canvas.Save();
            painter.Canvas.RotateDegrees(i * 47, x, y);
            painter.DrawRoundRect(SKRect.Create(x, y, 9 + i % 3 * 5, 8), 3, Confetti[i % Confetti.Length].Faded(0.75f));
            painter.Canvas.Restore();
        }
        DrawFriend(painter, 120, 205, 66, Palette.Violet, MaterialIconKind.EmoticonHappy);
        DrawFriend(painter, 290, 150, 80, Palette.Cyan, MaterialIconKind.EmoticonExcited);
        DrawFriend(painter, 710, 150, 80, Palette.Gold, MaterialIconKind.EmoticonCool);
        DrawFriend(painter, 880, 205, 66, Palette.Green, MaterialIconKind.EmoticonWink);
        var middle = SKRect.Create(395, 60, 210, 210);
        painter.DrawRoundRect(middle, Radii.Pill, Palette.Accent);
        IconSprite.Of(MaterialIconKind.MicrophoneVariant).Draw(painter, SKRect.Inflate(middle, -40, -40), Palette.Text);
    });

    /// <summary>An icon that shines in its own colour.</summary>
    public static Sprite Shining(MaterialIconKind icon, SKColor color) => new VectorSprite(new Vector2(200), painter =>
    {
        Pictures.DrawGlow(painter, new SKPoint(100, 100), 100, color.Faded(0.5f));
        IconSprite.Of(icon).Draw(painter, new SKRect(36, 36, 164, 164), color);
    });

    public static Sprite Penlight => new VectorSprite(new Vector2(200), painter =>
    {
        Pictures.DrawGlow(painter, new SKPoint(100, 80), 80, Palette.Cyan.Faded(0.65f));
        painter.DrawRoundRect(new SKRect(85, 24, 115, 134), 15, Palette.Cyan);
        painter.DrawRoundRect(new SKRect(95, 34, 105, 124), 5, Palette.Text);
        // Drawn last so that it covers the lower end of the tube, from 126 to 134.
        painter.DrawRoundRect(new SKRect(82, 126, 118, 180), 8, Palette.Muted);
    });

    static void DrawFriend(Painter painter, float x, float y, float radius, SKColor color, MaterialIconKind face)
    {
        // The disc hides the confetti behind the face and, at 0.8 of the radius, stays inside the
        // icon's square: 64 against 80.
        painter.Canvas.DrawCircle(x, y, radius * 0.8f, painter.Fill(Palette.Ground));
        IconSprite.Of(face).Draw(painter, new SKRect(x - radius, y - radius, x + radius, y + radius), color);
    }
}
