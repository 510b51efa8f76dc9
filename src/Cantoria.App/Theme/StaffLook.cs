/*
 * Holds the staff's colours and draws its stars, twinkles and technique icons. The shapes are
 * vector outlines parsed once and shared, and the public Draw methods all pass through DrawShape,
 * which places, turns and scales an outline on the painter's canvas. Techniques ties each
 * technique's name, colour and stroke together, so the lookups and the drawing agree.
 */
using static Grisk.Skorva.SkorvaConstant;

namespace TolvSmph;

/// <summary>The colours and shapes of the pitch staff and of the verdicts on it.</summary>
public static class StaffLook
{
    public static readonly SKColor Panel = Palette.Ground.Faded(0.74f), Line = Palette.Text.Faded(0.11f);

    public static readonly BarLook Reference = new(0xFF4A4478, Rim: 0xFFE4E0FA), HighOrLow = new(0xFF6B4A3C, Rim: Palette.Orange);
    public static readonly BarLook Success = new(Palette.Cyan, Gloss: Palette.Text.Faded(0.55f), Halo: Palette.Cyan.Faded(0.22f));
    public static readonly BarLook Miss = new(Palette.Pink.Faded(0.88f), Gloss: Palette.Text.Faded(0.25f));

    static readonly SKColor Blue = 0xFF5C9DFF;
    /// <summary>
    /// The order matters: consecutive places take consecutive entries.
    /// </summary>
    static readonly SKColor[] Rainbow = [Palette.Pink, Palette.Orange, Palette.Gold, Palette.Green, Palette.Cyan, Palette.Violet];

    // Outlines of radius 100 around the origin.
    static readonly SKPath Twinkle = SKPath.ParseSvgPathData("M0-100Q14-14 100 0Q14 14 0 100Q-14 14-100 0Q-14-14 0-100Z");
    static readonly SKPath Star = SKPath.ParseSvgPathData("M0-100 28-39 95-31 46 15 59 81 0 48-59 81-46 15-95-31-28-39Z");

    /// <summary>
    /// Indexed by the numeric value of SingingTechniqueType, so the rows must keep the order of
    /// that enum; a value without a row throws.
    /// </summary>
    static readonly (string Name, SKColor Color, SKPath Stroke)[] Techniques =
    [
        ("しゃくり", Palette.Pink, SKPath.ParseSvgPathData("M-52 40Q24 44 30-46M0-22 30-50 54-16")),
        ("ビブラート", Palette.Green, SKPath.ParseSvgPathData("M-62 10C-50-50-38-40-31 0S-9 44 0 0 22-44 31 0 50 50 62-10")),
        ("こぶし", Palette.Violet, SKPath.ParseSvgPathData("M-60 36C50 44 44-48 0-48S-50 44 60 36")),
        ("フォール", Palette.Orange, SKPath.ParseSvgPathData("M-52-40Q24-44 30 46M0 22 30 50 54 16")),
    ];

    public static string NameOf(SingingTechniqueType type) => Techniques[(int)type].Name;

    public static SKColor ColorOf(SingingTechniqueType type) => Techniques[(int)type].Color;

    /// <param name="place">Neighbouring rainbow stars take neighbouring colours.</param>
    public static SKColor ColorOf(StarType type, int place = 0) => type switch
    {
        StarType.BLUE => Blue,
        StarType.RED => Palette.Red,
        StarType.YELLOW => Palette.Gold,
        _ => Rainbow[place % Rainbow.Length],
    };

    /// <summary>
    /// A radius of 23 around the centre of a 48-unit square leaves one unit free on each side.
    /// </summary>
    public static Sprite IconOf(SingingTechniqueType type) =>
        new VectorSprite(new Vector2(48), painter => DrawTechnique(painter, type, new SKPoint(24, 24), 23));

    public static void DrawTechnique(Painter painter, SingingTechniqueType type, SKPoint centre, float radius)
    {
        painter.Canvas.DrawCircle(centre, radius, painter.Fill(Palette.Ground));
        // The ring ends flush with the disc: at radius 20 its middle lies at 19 and it is 2 wide,
        // so it reaches exactly 20.
        painter.Canvas.DrawCircle(centre, radius * 0.95f, painter.Stroke(ColorOf(type), radius * 0.1f));
        // This width is in the outline's own units and shrinks with it: at radius 23, 17 becomes
        // about 3.9.
        var ink = painter.Stroke(ColorOf(type).MixedWith(Palette.Text, 0.35f), 17);
        DrawShape(painter, Techniques[(int)type].Stroke, centre, radius, 0, ink);
    }

    public static void DrawTwinkle(Painter painter, SKPoint centre, float radius, float degrees, SKColor color) =>
        DrawShape(painter, Twinkle, centre, radius, degrees, painter.Fill(color));

    public static void DrawStar(Painter painter, SKPoint centre, float radius, float degrees, SKColor color) =>
        DrawShape(painter, Star, centre, radius, degrees, painter.Fill(color));

    /// <summary>
    /// Expects an outline of radius 100 centred on the origin.
    /// </summary>
    static void DrawShape(Painter painter, SKPath shape, SKPoint centre, float radius, float degrees, SKPaint paint)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        // The calls act on the outline in reverse order: it is scaled, then turned about its own
        // centre, then moved into place. Turning before moving would swing it around the canvas
        // origin.
        canvas.Translate(centre);
        canvas.RotateDegrees(degrees);
        canvas.Scale(radius / 100);
        canvas.DrawPath(shape, paint);
        // Undoes the transform, so that the next drawing starts from the caller's coordinates.
        canvas.Restore();
    }

    /// <summary>The layers of a bar. Those left clear are not drawn.</summary>
    public sealed record BarLook(SKColor Body, SKColor Rim = default, SKColor Gloss = default, SKColor Halo = default);
}
