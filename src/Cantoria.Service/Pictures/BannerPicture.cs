/*
 * Draws a banner as a PNG, with proportions taken from its height and width so that it suits any
 * size. Draw creates one instance per picture inside Png.Draw's callback, and that instance paints
 * on the callback's canvas in layers: ground, staff lines, emblem, words. Later layers cover
 * earlier ones, so the order of the calls matters. The layers share the hue, through Tone, and the
 * point light, around which the glow and emblem are centred and left of which the words must end.
 */
using Material.Icons;
using SkiaSharp;

namespace Cantoria.Service.Pictures;

/// <summary>A banner in any colour: its words on the left, an emblem in a stage light on the right.</summary>
sealed class BannerPicture(SKCanvas canvas, float hue, float width, float height)
{
    /// <summary>
    /// The side of the square grid that the icons' path data is drawn on; DrawIcon scales from it.
    /// </summary>
    const float IconSide = 24;

    /// <summary>Around the emblem, in heights of the banner: where, how large, and turned by how many degrees.</summary>
    static readonly (float X, float Y, float Side, float Turn)[] Confetti =
        [(-0.52f, -0.30f, 0.13f, -18), (0.40f, -0.33f, 0.10f, 22), (0.43f, 0.29f, 0.15f, -12), (-0.45f, 0.33f, 0.09f, 15)];

    /// <summary>
    /// On a banner of 1200 by 300 this is (1014, 150).
    /// </summary>
    readonly SKPoint light = new(width - height * 0.62f, height / 2);

    /// <param name="icon">The name of a Material Design icon. An unknown one gives a musical note.</param>
    public static byte[] Draw(string title, string subtitle, float hue, string icon, int width, int height) =>
        Png.Draw(width, height, canvas =>
        {
            var picture = new BannerPicture(canvas, hue, width, height);
            picture.DrawGround();
            picture.DrawStaff();
            // TryParse also accepts numbers as text, even ones that no icon has, so IsDefined is
            // needed to send those to the musical note too.
            picture.DrawEmblem(
                Enum.TryParse<MaterialIconKind>(icon, out var kind) && Enum.IsDefined(kind) ? kind : MaterialIconKind.Music);
            picture.DrawWords(title, subtitle);
        });

    /// <summary>
    /// Alpha runs from 0 to 1 and the product is cut, not rounded: 0.3 gives 76.
    /// </summary>
    static SKColor White(float alpha) => SKColors.White.WithAlpha((byte)(255 * alpha));

    // Greens look far brighter than other hues of the same lightness, and would drown white words.
    SKColor Tone(float turn, float lightness)
    {
        // The remainder of a negative number is negative in C#, so 360 is added and the remainder
        // taken again: hue 10 turned by -30 gives -20, then 340.
        var turned = ((hue + turn) % 360 + 360) % 360;
        // Greenness is 1 at hue 135 and falls to 0 at 60 and 210. At 135, a lightness of 38
        // becomes 29 and the saturation 65.
        var greenness = Math.Max(0, 1 - Math.Abs(turned - 135) / 75);
        return SKColor.FromHsl(turned, 80 - 15 * greenness, lightness - 9 * greenness);
    }

    void DrawGround()
    {
        using var ground = SKShader.CreateLinearGradient(
            new(0, 0), new(width, height), [Tone(-30, 20), Tone(-8, 38), Tone(18, 50)], SKShaderTileMode.Clamp);
        // Both ends have the same tone and differ only in alpha, so the glow fades out without
        // changing colour, one banner height from the light.
        using var glow = SKShader.CreateRadialGradient(
            light, height, [Tone(28, 72).WithAlpha(170), Tone(28, 72).WithAlpha(0)], SKShaderTileMode.Clamp);
        // The second shader is laid over the first, so the glow has to come second.
        using var both = SKShader.CreateCompose(ground, glow);
        using var paint = new SKPaint { Shader = both };
        canvas.DrawPaint(paint);
    }

    void DrawStaff()
    {
        // The lines are almost invisible at the left, where the words stand, and strongest at the
        // right.
        using var fading = SKShader.CreateLinearGradient(
            new(0, 0), new(width, 0), [White(0.02f), White(0.3f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = height / 160, Shader = fading };
        for (var line = 0; line < 5; line++)
        {
            // The lines start 4.5% of the height apart and end twice as far apart, since the end
            // point adds the drop twice. At height 200 that is 9 and 18 pixels.
            var drop = line * height * 0.045f;
            using var wave = new SKPathBuilder();
            wave.MoveTo(0, height * 0.86f + drop);
            wave.CubicTo(
                width * 0.3f, height * 0.7f + drop, width * 0.62f, height * 1.3f + drop, width, height * 0.1f + 2 * drop);
            using var path = wave.Detach();
            canvas.DrawPath(path, paint);
        }
    }

    void DrawEmblem(MaterialIconKind emblem)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = White(0.1f) };
        // The discs overlap, so their white adds up towards the middle, to about 27% where all
        // three lie. The largest is taller than the banner and is cut off by its edges.
        foreach (var radius in (float[])[0.72f, 0.53f, 0.38f])
            canvas.DrawCircle(light, height * radius, paint);

        paint.Color = White(0.75f);
        foreach (var (index, (x, y, side, turn)) in Confetti.Index())
        {
            var piece = index % 2 == 0 ? MaterialIconKind.MusicNote : MaterialIconKind.StarFourPoints;
            DrawIcon(piece, light + new SKPoint(x * height, y * height), side * height, turn, paint);
        }

        // The shadow and the shine are measured in icon units, not pixels, because DrawIcon scales
        // the canvas before it draws with this paint.
        using var shadow = SKImageFilter.CreateDropShadow(0, 0.7f, 0.6f, 0.6f, Tone(-20, 18).WithAlpha(130));
        using var shine = SKShader.CreateLinearGradient(
            new(0, 0), new(0, IconSide), [SKColors.White, Tone(28, 88)], SKShaderTileMode.Clamp);
        (paint.Color, paint.Shader, paint.ImageFilter) = (SKColors.White, shine, shadow);
        DrawIcon(emblem, light, height * 0.58f, -8, paint);
    }

    /// <summary>
    /// The transforms act on the outline in reverse order: its middle moves to the origin, then it
    /// is scaled, turned and moved to the centre. Turning before centring would swing it around its
    /// corner. The canvas is restored on return, so icons do not affect each other.
    /// </summary>
    void DrawIcon(MaterialIconKind kind, SKPoint centre, float side, float turn, SKPaint paint)
    {
        using var outline = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(kind));
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(centre);
        canvas.RotateDegrees(turn);
        canvas.Scale(side / IconSide);
        canvas.Translate(-IconSide / 2, -IconSide / 2);
        canvas.DrawPath(outline, paint);
    }

    void DrawWords(string title, string subtitle)
    {
        var isLow = width > 4 * height;
        // Without a subtitle the title sits lower, near the middle of the banner.
        DrawLine(title, bold: true, height * (isLow ? 0.28f : 0.25f), height * (subtitle == "" ? 0.59f : 0.49f), SKColors.White);
        DrawLine(subtitle, bold: false, height * (isLow ? 0.16f : 0.115f), height * (isLow ? 0.76f : 0.7f), White(0.92f));
    }

    /// <summary>Shrinks a line that is too long for the room left of the emblem.</summary>
    void DrawLine(string text, bool bold, float size, float baseline, SKColor colour)
    {
        var left = width * 0.055f;
        using var wished = new PictureFont(size, bold);
        // At 1200 by 300 the room is 1014 - 180 - 66 = 768, so a line measuring 960 is drawn at
        // 0.8 of its size. Shorter lines keep theirs. An empty one measures 0, and the division
        // then gives infinity, which Min turns into 1.
        using var font = new PictureFont(size * Math.Min(1, (light.X - height * 0.6f - left) / wished.Measure(text)), bold);
        font.Draw(canvas, text, left, baseline, colour);
    }
}
