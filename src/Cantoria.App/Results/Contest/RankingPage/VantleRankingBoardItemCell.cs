/*
 * Draws one entrant's row: trophy and rank at the left, name and prefecture in the middle, score
 * at the right. The constructor builds the controls once, and UpdateContent then fills them from
 * an item as often as it is called.
 */
using Vantle.Effect;

namespace TolvSmph;

/// <summary>A row of a song's ranking page. The member's own stands out.</summary>
public sealed class VantleRankingBoardItemCell : ListViewCellBase<VantleRankingBoardItemData>
{
    const float RankSize = 42, ScoreSize = 48;

    public readonly Label userName = new(TextStyle.Button), userDiv = new(TextStyle.Small);
    public readonly VantleValueRenderer rank = new(ContestLook.Figure(RankSize));
    public readonly VantleNumberRenderer score = new(ContestLook.Figure(ScoreSize, Palette.Gold));
    readonly Image TrophyObj = new();
    readonly Card card = new();

    public VantleRankingBoardItemCell() => card.Padded(Space.Medium, 0).With(this).Add(new Row(Space.Medium)
    {
        new SceneObject
        {
            TrophyObj.Sized(80).At(Anchor.Left),
            ContestLook.WithUnit(rank.Owner, "位", RankSize, 24).At(Anchor.Right),
        }.Wide(170),
        new Column { userName, userDiv }.PinY(0.5f).Grow(),
        ContestLook.WithUnit(score.Owner, "点", ScoreSize, 24).PinY(0.5f),
    });

    /// <summary>
    /// Null until the first UpdateContent.
    /// </summary>
    public VantleRankingBoardItemData itemData { get; private set; } = null!;

    /// <summary>
    /// Sets each varying part on every call, including both outcomes of the own-row test, so that
    /// nothing of a former item stays behind when the cell gets another.
    /// </summary>
    public override void UpdateContent(VantleRankingBoardItemData item)
    {
        itemData = item;
        (userName.Text, userDiv.Text) = (item.m_nickname, DivCode.GetPrefName(item.m_prefecture));
        // An entrant without a prefecture name gets no second line.
        userDiv.SetActive(userDiv.Text != "");
        rank.SetValueInt((int)item.m_rank);
        score.SetScore(item.m_score);
        TrophyObj.Sprite = ContestLook.TrophyOf(item.m_rank);
        // A flag of 1 marks the member's own row, which mixes a fifth of pink into the card
        // colour.
        card.Fill = item.m_ownFlag == 1 ? Palette.Card.MixedWith(Palette.Pink, 0.2f) : Palette.Card;
        card.Border = item.m_ownFlag == 1 ? Palette.Accent : Palette.Edge;
    }
}
