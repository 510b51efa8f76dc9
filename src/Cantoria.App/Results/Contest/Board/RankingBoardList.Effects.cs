namespace Vantle;

// What celebrates a move: its animators, the fireworks, and the banners for passing the average and the member's own best.
public sealed partial class RankingBoardList
{
    const int MostRanksWithoutFireworks = 9;

    internal Animator rankChangePerformanceAnimator = null!, rankChangePerformanceOnVerticalAnimator = null!;
    internal Fireworks animationFireworksImage = null!;
    internal RankOverEffect rankOverAverageAnimation = null!, rankOverMyBestAnimation = null!;

    Animator[] Animators => [rankChangePerformanceAnimator, rankChangePerformanceOnVerticalAnimator];

    public void CheckScrollLoop() => scroll?.CheckScrollLoop();

    public void CheckFireworks()
    {
        if (rankChangePerformanceAnimator.GetInteger(RankChange.Difference) > MostRanksWithoutFireworks
            || userCellIndex < settingParameters.topListCapacity)
            animationFireworksImage.Launch();
    }

    void Announce(int from, int to)
    {
        // The average is passed like any row, but it is no rank.
        var passed = allCellList[Math.Min(from, to)..(Math.Max(from, to) + 1)].Count(row => row != userRow && row != averageRow);
        foreach (var animator in Animators)
        {
            animator.SetInteger(RankChange.Difference, passed);
            animator.SetTrigger(to == from ? RankChange.Keep : to < from ? RankChange.Up : RankChange.Down);
        }
    }

    void DrawEffects()
    {
        Follow(rankOverAverageAnimation, averageRow, rankOverMyBestAnimation);
        Follow(rankOverMyBestAnimation, myBestRow, rankOverAverageAnimation);
    }

    void Follow(RankOverEffect effect, Common.RankingCellData? row, RankOverEffect other)
    {
        if (row is null || other.IsFresh)
            return;

        if (userScore < row.score || userScore == 0)
            effect.Withdraw();
        else if (!effect.HasDisplayed && scroll!.HasReached(row))
            effect.Display();
    }

    void StopEffects()
    {
        foreach (var animator in Animators)
        {
            animator.SetBool(RankChange.Loop, false);
            animator.SetInteger(RankChange.Difference, 0);
            animator.SetTrigger(RankChange.Stop);
        }
        animationFireworksImage.Stop();
        rankOverAverageAnimation.Withdraw();
        rankOverMyBestAnimation.Withdraw();
    }
}
