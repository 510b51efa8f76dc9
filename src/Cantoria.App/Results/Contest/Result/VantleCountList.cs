/*
 * Shows four counts that climb together from zero, each under a mark that the derived class
 * supplies. The clip moves only the shared rate from 0 to 1, and OnFrame multiplies each stored
 * count by it. SetCounts therefore has to come before Play for the new values to be the ones that
 * rise.
 */
using Vantle.Effect;

namespace Vantle.ScoreResult;

/// <summary>Four counts that rise together as a clip plays. A layout places its <c>Owner</c>.</summary>
public abstract class VantleCountList : Component
{
    public const int Kinds = 4;
    const int maxValue = 999;
    const float CountSeconds = 1;

    public readonly VantleNumberRenderer[] numbers =
        [.. Enumerable.Range(0, Kinds).Select(_ => new VantleNumberRenderer(ContestLook.Figure(48)))];
    readonly int[] counts = new int[Kinds];
    readonly ClipPlayer countsAnimation;
    float rate;

    /// <param name="mark">What stands above a count.</param>
    protected VantleCountList(Func<int, SceneObject> mark)
    {
        // The rate reaches 1 after one second; the clip runs on for 0.2 seconds with the final
        // counts.
        countsAnimation = new(new Clip("count", CountSeconds + 0.2f).Track(value => rate = value, (0, 0), (CountSeconds, 1)));
        new Row { countsAnimation, this }.Holding(
            numbers.Select((number, kind) => new Column(4) { mark(kind).PinX(0.5f), number.Owner.PinX(0.5f) }.PinY(0.5f).Grow()));
    }

    /// <summary>
    /// Needs at least four values, as a shorter span throws; further ones are ignored. A count of
    /// 1200 is cut to 999.
    /// </summary>
    public void SetCounts(ReadOnlySpan<int> values)
    {
        for (var i = 0; i < Kinds; i++)
            counts[i] = Math.Min(values[i], maxValue);
    }

    public void Play() => countsAnimation.Play();

    public void Stop() => countsAnimation.Stop();

    public bool IsPlaying() => countsAnimation.IsPlaying;

    public void Reset()
    {
        // OnFrame is called directly, here and in Skip, so that the figures change at once and not
        // with the next frame.
        countsAnimation.StopAtStart();
        OnFrame();
    }

    public void Skip()
    {
        countsAnimation.StopAtEnd();
        OnFrame();
    }

    protected override void OnFrame()
    {
        // MathF.Round takes halves to the even number: at rate 0.5 a count of 7 shows 4 and a
        // count of 5 shows 2.
        for (var i = 0; i < Kinds; i++)
            numbers[i].SetValueInt((int)MathF.Round(rate * counts[i]));
    }
}
