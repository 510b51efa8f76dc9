using Vantle.Effect;

namespace Vantle;

/// <summary>The running total score.</summary>
public sealed class RankingTotalScore : BlinkingValue
{
    public const float Size = 72;

    public readonly VantleValueAnimator totalScoreAnimator;

    public RankingTotalScore() : this(new(0.8f, new(ContestLook.Figure(Size, ContestLook.Shine), isLayered: true))) { }

    RankingTotalScore(VantleValueAnimator animator) : base(animator) => totalScoreAnimator = animator;

    public void Setup()
    {
        totalScoreAnimator.Reset();
        totalScoreAnimator.SetValueRangeFloat(0, 0);
        totalScoreAnimator.SetValueFloat(0);
        StopBlinking();
    }

    /// <param name="score">In points.</param>
    public void UpdateScore(float score)
    {
        totalScoreAnimator.SetValueRangeFloat(totalScoreAnimator.currentValue, score);
        totalScoreAnimator.Play();
    }

    /// <summary>Counts to the scoring engine's running score, for an owner that has no times of its own for that.</summary>
    public void Draw()
    {
        if (Grisk.Skorva.Plugin.GetIntermediateScore() is > 0 and var score)
            UpdateScore(score / 1000f);
    }
}
