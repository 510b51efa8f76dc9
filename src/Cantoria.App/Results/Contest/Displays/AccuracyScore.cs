/*
 * Turns accuracy readings into whole percentages and counts from the figure on screen to each new
 * one, so a reading that comes in mid-count carries on from there.
 */
using Vantle.Effect;

namespace Vantle;

/// <summary>The running pitch accuracy, as a whole percentage.</summary>
public sealed class AccuracyScore : BlinkingValue
{
    public const float Size = 72;
    const int minScoreValue = 0, maxScoreValue = 100;

    public readonly VantleValueAnimator scoreAnimator;
    int currentTargetValue;

    /// <summary>
    /// The base constructor needs the animator, so it is made first and handed to the private
    /// constructor, which passes it on and keeps it.
    /// </summary>
    public AccuracyScore() : this(new(0.6f, new(ContestLook.Figure(Size, Palette.Cyan), isLayered: true))) { }

    AccuracyScore(VantleValueAnimator animator) : base(animator) => scoreAnimator = animator;

    public void Reset()
    {
        scoreAnimator.Reset();
        // The range is cleared too, or OnFrame would draw the old end value again.
        scoreAnimator.SetValueRangeInt(0, 0);
        scoreAnimator.SetValueInt(currentTargetValue = 0);
        StopBlinking();
    }

    /// <param name="valueMili">In thousandths of a percent.</param>
    public void SetScore(int valueMili)
    {
        var percent = valueMili / 1000;
        // 87,654 gives 87; a reading of 0 to 999 gives 0 and leaves the figure as it is.
        if (percent == 0 || percent == currentTargetValue)
            return;

        currentTargetValue = Math.Clamp(percent, minScoreValue, maxScoreValue);
        scoreAnimator.SetValueRangeInt((int)scoreAnimator.currentValue, currentTargetValue);
        scoreAnimator.Play();
    }
}
