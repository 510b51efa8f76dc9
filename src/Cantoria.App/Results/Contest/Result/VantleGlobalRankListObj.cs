/*
 * Shows one entrant of the best three, with name, place and score on a plate, and owns the clip
 * that makes way for the member. The protected constructor builds the controls only, and each
 * public constructor then adds its own clip through Animate. VantleGlobalRankList fills the panels
 * with SetValue and plays the clips of those at or behind the member's rank.
 */
using Vantle.Effect;

namespace Vantle.ScoreResult;

/// <summary>One of the best three. Its clip moves it down a place or, from the last, out.</summary>
public class VantleGlobalRankListObj : Component
{
    const string invalidString = "―――";
    const float ScoreSize = 50, TrophyRoom = 104;

    public readonly Label nameText = new(TextStyle.Button), placeText = new(TextStyle.Small);
    public readonly VantleNumberRenderer scoreRenderer;
    protected readonly Box plate = new(Palette.Raised, Radii.Card - Space.Tiny);

    /// <summary>
    /// Between 0.3 and 1.1 seconds the plate moves down a full line of 116. The last has no line
    /// below it, so it moves 46.4 and fades out by 0.8 seconds.
    /// </summary>
    public VantleGlobalRankListObj(bool isLast) : this(Palette.Gold) => Animate(new Clip("make room", 1.1f)
        .Track(y => plate.Y = y, (0.3f, 0), (1.1f, -VantleGlobalRankList.Pitch * (isLast ? 0.4f : 1), Ease.Smooth))
        .Fade(plate, (0.3f, 1), (0.8f, isLast ? 0 : 1)));

    /// <summary>
    /// Leaves rankAnimation null, so a derived constructor has to call Animate.
    /// </summary>
    protected VantleGlobalRankListObj(SKColor scoreColor)
    {
        scoreRenderer = new(ContestLook.Figure(ScoreSize, scoreColor));
        plate.Padded(Space.Medium, 0).Add(new Row(Space.Small)
        {
            new Column { nameText, placeText }.PinY(0.5f).Grow(),
            scoreRenderer.Owner.PinY(0.5f),
        });
        // The left padding keeps the plate clear of the trophy, which the list draws there.
        new SceneObject { this, plate }.Padded(TrophyRoom, 0, 0, 0).High(VantleGlobalRankList.Pitch - Space.Tiny);
    }

    public ClipPlayer rankAnimation { get; private set; } = null!;

    /// <summary>
    /// A missing name becomes a dash string, a missing place hides its label, and a score of zero
    /// or below gives the invalid display.
    /// </summary>
    public void SetValue(VantleScoreResultManager.UserInfo entrant)
    {
        (nameText.Text, placeText.Text) =
            (string.IsNullOrEmpty(entrant.name) ? invalidString : entrant.name, entrant.place ?? "");
        placeText.SetActive(placeText.Text != "");
        if (entrant.score > 0)
            scoreRenderer.SetValueFloat(entrant.score);
        else
            scoreRenderer.SetInvalidValue();
    }

    /// <summary>
    /// Adds the player to Owner, so the scene object must already exist.
    /// </summary>
    protected void Animate(Clip clip) => Owner.Add(rankAnimation = new ClipPlayer(clip));
}
