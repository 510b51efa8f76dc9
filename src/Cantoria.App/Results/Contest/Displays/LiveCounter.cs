/*
 * Polls four counts through LiveCount and redraws those that differ from what Draw saw last. Call
 * Setup first: Draw skips a count equal to its entry in currentCounts, which begins at 0, so a
 * zero would otherwise stay blank.
 */
using Vantle.Effect;

namespace Vantle;

/// <summary>Four counts beside their icons, each of which hops when it changes. A layout places its <c>Owner</c>.</summary>
public abstract class LiveCounter : Component
{
    public const int Kinds = 4, maxCounts = 999;

    public readonly VantleNumberRenderer[] numbers = new VantleNumberRenderer[Kinds];
    /// <summary>
    /// Kept without the cap of maxCounts, so a rise from 1,000 to 1,001 still hops while 999 stays
    /// on screen.
    /// </summary>
    protected readonly int[] currentCounts = new int[Kinds];
    readonly ClipPlayer[] animations = new ClipPlayer[Kinds];

    /// <param name="isWide">Puts each count beside its icon, and not below it.</param>
    protected LiveCounter(Func<int, Sprite> iconOf, bool isWide)
    {
        var row = new Row { this };
        for (var i = 0; i < Kinds; i++)
        {
            numbers[i] = new(ContestLook.Figure(isWide ? 34 : 28));
            var count = new Flow(isWide ? Space.Tiny : 2, isWide)
                { new Image(iconOf(i)).Sized(46), numbers[i].Owner.At(Anchor.Center) };
            // Scales icon and number together, up to 1.4 within 0.1 s and back to 1 by 0.45 s.
            animations[i] = new(new Clip("hop", 0.45f).Scale(count, (0, 1), (0.1f, 1.4f), (0.45f, 1, Ease.OutCubic)));
            row.Add(new SceneObject { animations[i], count.At(Anchor.Center) }.Grow());
        }
    }

    public virtual void Setup()
    {
        Array.Clear(currentCounts);
        Array.ForEach(numbers, static number => number.SetValueInt(0));
    }

    public void Draw()
    {
        for (var i = 0; i < Kinds; i++)
        {
            var count = (int)LiveCount(i);
            if (count == currentCounts[i])
                continue;
            numbers[i].SetValueInt(Math.Min(count, maxCounts));
            animations[i].Play();
            currentCounts[i] = count;
        }
    }

    protected abstract uint LiveCount(int kind);
}
