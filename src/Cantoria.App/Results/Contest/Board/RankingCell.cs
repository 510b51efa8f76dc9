using TolvSmph.ServerApi;
using static Vantle.Common;
using Type = Vantle.Common.RankingCellData.Type;

namespace Vantle;

/// <summary>The widget of one row of a live board. It makes its own object, which hangs from its parent's top edge.</summary>
public sealed class RankingCell : Component
{
    public const string RANK_CHALLENGING = "挑戦中", RANK_OUT_OF_RANKING = "ランク外";
    public const float RankDefaultFontSize = 24, RankOutOfRankingFontSize = 20;
    const string RESOURCES_SPRITE_AVERAGE = "Texture/Karaoke/Vantle/Vantle_VantleKaraoke_Ranking_BG_Ave2_NoDot";
    const string RESORUCES_SPRITE_USER = "Texture/Karaoke/Vantle/Vantle_VantleKaraoke_Ranking_BG_User2_NoDot";
    const string RESOURCES_SPRITE_OTHER = "Texture/Karaoke/Vantle/Vantle_VantleKaraoke_Ranking_BG_Other2_NoDot";

    public readonly Label rankText = new(ContestLook.Figure(RankDefaultFontSize)) { Alignment = Anchor.Center };
    public readonly Label nickNameText = new(ContestLook.Figure(25)), prefectureText = new(TextStyle.Small with { Size = 18 });
    public readonly Label dateText = new(ContestLook.Figure(22));
    public readonly Label scoreText = new(ContestLook.Figure(27)) { Alignment = Anchor.Right };
    public readonly Image trophyImage = new();
    readonly Image background = new() { Fit = Image.Fitting.Stretch };
    readonly Label averageText = new(ContestLook.Figure(25, Palette.Cyan), "全国平均");
    readonly Badge myBestMark = new("BEST", Palette.Gold);
    Mode mode;
    Type type = Type.Other;
    uint? rank, score;

    public RankingCell()
    {
        myBestMark.Padded(Space.Tiny, 0).Caption.FontSize = 14;
        rankText.Overflow = scoreText.Overflow = TextOverflow.Shrink;

        // It swells away from the window's edge, which is on its right. Its figures keep their picture as the list
        // scrolls, apart from the effects that a moving row gets, which change in every frame, and while it swells,
        // which would draw its text at a new size in every frame. All of it lies inside the row, so its picture needs
        // hardly any room around it.
        new SceneObject
        {
            this,
            new SceneObject
            {
                background,
                trophyImage.Sized(42).At(Anchor.Left, 16),
                rankText.Sized(88, 40).At(Anchor.Left, 18),
                nickNameText.Sized(205, 36).At(Anchor.Left, 116),
                prefectureText.Sized(110, 26).At(Anchor.Left, 116, -18),
                dateText.Sized(205, 36).At(Anchor.Left, 116),
                averageText.Sized(205, 36).At(Anchor.Left, 116),
                scoreText.Sized(138, 40).At(Anchor.Right, -22),

                // Clear of the edge over which a swelling row below reaches.
                myBestMark.At(Anchor.Right, -22, -17),
            }.Kept(margin: 1).Setup(static it => it.ScalesAsOne = true),
        }.Sized(CELL_WIDTH, CELL_HEIGHT).At(Anchor.TopRight).Pivot = Anchor.Right;
    }

    /// <summary>How many rows below the top of its list it stands.</summary>
    public float Slot
    {
        get => -Owner.Y / CELL_HEIGHT - 0.5f;
        set => Owner.Y = -(value + 0.5f) * CELL_HEIGHT;
    }

    public Type GetCellType() => type;

    /// <summary>Shows a row. Whatever is as it was costs nothing, so a list may call this in every frame.</summary>
    public void Draw(Mode boardMode, RankingCellData row)
    {
        Setup(boardMode, row.type);
        (nickNameText.Text, prefectureText.Text, dateText.Text) = (row.nickName, row.prefecture, row.date);
        nickNameText.Y = row.prefecture == "" ? 0 : 11;
        myBestMark.IsVisible = row.isMyBest;
        scoreText.Y = row.isMyBest ? 8 : 0;
        if (rank != row.rank)
            DrawRank(row.rank);
        if (score != row.score)
            scoreText.Text = $"{row.score / 1000}.{row.score % 1000:000}";
        (rank, score) = (row.rank, row.score);
        ForceUpdateTrophy(row.rank);
    }

    /// <summary>Shows the trophy of a rank, whatever rank is written.</summary>
    public void ForceUpdateTrophy(uint newRank)
    {
        trophyImage.Sprite = mode == Mode.National && type != Type.Average ? ContestLook.TrophyOf(newRank) : null;
        (rankText.X, rankText.Width) = trophyImage.Sprite is null ? (18, 88) : (60, 50);
    }

    void Setup(Mode newMode, Type newType)
    {
        if ((mode, type) == (newMode, newType) && background.Sprite is not null)
            return;

        (mode, type) = (newMode, newType);
        background.Sprite = Sprite.Load(type switch
        {
            Type.Average => RESOURCES_SPRITE_AVERAGE,
            Type.User => RESORUCES_SPRITE_USER,
            _ => RESOURCES_SPRITE_OTHER,
        });
        (averageText.IsVisible, rankText.IsVisible) = (type == Type.Average, type != Type.Average);
        dateText.IsVisible = type == Type.Other && mode == Mode.Personal;
        nickNameText.IsVisible = prefectureText.IsVisible = type != Type.Average && !dateText.IsVisible;
        prefectureText.Color = type == Type.User ? Palette.Text : Palette.Muted;
        scoreText.Color = type switch { Type.Average => Palette.Cyan, Type.User => Palette.Text, _ => Palette.Gold };
    }

    void DrawRank(uint newRank)
    {
        var isOutside = newRank > ApiCommon.CorvelVantleRankGetNum;
        // Of the member's two rows, the earlier best that has been passed is no longer a place.
        rankText.Text = newRank == 0 ? type == Type.User ? RANK_CHALLENGING : "" : isOutside ? RANK_OUT_OF_RANKING : $"{newRank}位";
        rankText.FontSize = isOutside ? RankOutOfRankingFontSize : RankDefaultFontSize;
    }
}
