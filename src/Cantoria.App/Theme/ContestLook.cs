using static Grisk.Skorva.SkorvaConstant;

namespace TolvSmph;

/// <summary>The metals, trophies and type of the ranking contest.</summary>
public static class ContestLook
{
    public const string RESOURCES_SPRITE_TROPHY_1 = "Texture/Karaoke/Vantle/Vantle_VantleKaraoke_Ranking_Trophy1";
    public const string RESOURCES_SPRITE_TROPHY_2 = "Texture/Karaoke/Vantle/Vantle_VantleKaraoke_Ranking_Trophy2";
    public const string RESOURCES_SPRITE_TROPHY_3 = "Texture/Karaoke/Vantle/Vantle_VantleKaraoke_Ranking_Trophy3";

    public static readonly Brush Shine = Brush.Vertical(0xFFFFF3B8, 0xFFFFB43D);
    public static readonly Brush Banner = new(0xFF4A2A6E, 0xFF2A1F55);
    public static readonly SKColor[] Confetti = [Palette.Gold, Palette.Pink, Palette.Cyan, Palette.Green, Palette.Text];

    /// <summary>Gold, silver or bronze; null for any other rank.</summary>
    public static Sprite? TrophyOf(long rank) => rank switch
    {
        1 => Sprite.Load(RESOURCES_SPRITE_TROPHY_1),
        2 => Sprite.Load(RESOURCES_SPRITE_TROPHY_2),
        3 => Sprite.Load(RESOURCES_SPRITE_TROPHY_3),
        _ => null,
    };

    public static TextStyle Figure(float size, Brush? color = null) => new(size, color ?? Palette.Text, IsBold: true);

    /// <summary>A number followed by its unit, on one baseline.</summary>
    public static Row WithUnit(SceneObject number, string unit, float numberSize, float unitSize = 28) => new(Space.Tiny)
    {
        number.PinY(0),
        new Label(Figure(unitSize, Palette.Muted), unit).PinY(0, numberSize * 0.22f - unitSize * 0.28f),
    };

    /// <summary>The rainbow star is five stars, one inside the other.</summary>
    public static Sprite StarOf(StarType type) => new VectorSprite(new Vector2(100), painter =>
    {
        var bands = type == StarType.RAINBOW ? 5 : 1;
        for (var band = bands; band > 0; band--)
            StaffLook.DrawStar(painter, new SKPoint(50, 54), 50f * band / bands, 0, StaffLook.ColorOf(type, bands - band));
    });
}
