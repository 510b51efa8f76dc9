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

    /// <summary>
    /// Tells what a move does to the member's place. Alone, that is the tries passed; among others it is the place, which
    /// the member's earlier best may keep whatever the try does, so passing it, or a rival whom the best is ahead of
    /// already, gains nothing. The average is passed like any row, but it is no rank.
    /// </summary>
    void Announce(int from, int to, uint score)
    {
        var gained = mode == Common.Mode.National
            ? (int)StandingOf(userScore) - (int)StandingOf(score)
            : Math.Sign(from - to)
                * allCellList[Math.Min(from, to)..(Math.Max(from, to) + 1)].Count(row => row != userRow && row != averageRow);
        foreach (var animator in Animators)
        {
            animator.SetInteger(RankChange.Difference, Math.Abs(gained));
            animator.SetTrigger(gained > 0 ? RankChange.Up : gained < 0 ? RankChange.Down : RankChange.Keep);
        }
    }

    void DrawEffects()
    {
        Follow(rankOverAverageAnimation, averageRow, rankOverMyBestAnimation, isPassedWhenEqualled: true);

        // Equalling one's best sets no new one.
        Follow(rankOverMyBestAnimation, myBestRow, rankOverAverageAnimation, isPassedWhenEqualled: false);
    }

    // Each frame asks this, so it takes a flag instead of a closure over the score.
    void Follow(RankOverEffect effect, Common.RankingCellData? row, RankOverEffect other, bool isPassedWhenEqualled)
    {
        if (row is null || other.IsFresh)
            return;

        var isPassed = isPassedWhenEqualled ? userScore >= row.score : userScore > row.score;
        if (!isPassed || userScore == 0)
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
