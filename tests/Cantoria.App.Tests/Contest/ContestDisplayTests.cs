/*
 * Checks the contest's number displays one at a time: plain score text, a history row, the
 * accuracy count and the current rank board. Each test spawns or creates a component, feeds it
 * values and, where it animates, runs the stage long enough for the count to settle before reading
 * the text. Scores are whole thousandths, so 9,050 reads as 9.050.
 */
using TolvSmph;
using Vantle;
using Vantle.Effect;

namespace Cantoria.App.Tests.Contest;

public sealed class ContestDisplayTests : ContestBench
{
    [Fact]
    public void EveryScoreIsSpelledToItsThousandth()
    {
        var number = new VantleNumberRenderer(TextStyle.Body);
        // Steps of 7 sample the range, except between 63,903 and 64,100, where each thousandth is
        // tried.
        for (var score = 0u; score <= 100_000; score += score is > 63_900 and < 64_100 ? 1u : 7)
        {
            number.SetScore(score);
            Assert.Equal($"{score / 1000}.{score % 1000:000}", number.Text);
        }
    }

    [Fact]
    public void AHistoryRowSpellsItsScoreInDigitsAndAboveFullMarksShowsPlaceholders()
    {
        var cell = Spawn(new ScoreHistoryItemCell());
        foreach (var (score, shown) in (ValueTuple<uint, string>[])[(9_050, "9.050"), (100_000, "100.000"), (100_500, "--.---")])
        {
            cell.UpdateContent(new(new(2026, 5, 1, 0, 0, 0), new(0, "歌手", 1, "うた", score, "1000-01", 1, 0)));
            Run(0.1);
            Assert.Contains(shown, Texts);
        }
    }

    [Fact]
    public void WhateverWasDrawnBeforeAValueIsDrawnWhole()
    {
        // One renderer is reused throughout, so text left over from a longer value, a placeholder
        // or Hide would show up in the next step. Integers stop at 99,999.
        var number = new VantleNumberRenderer(TextStyle.Body);
        (Action Draw, string Text)[] steps =
        [
            (() => number.SetValueFloat(1234.5f), "1,234.500"),
            (() => number.SetScore(100_001), "--.---"),
            (() => number.SetValueFloat(1234.5f), "1,234.500"),
            (() => number.SetValueInt(0), "0"),
            (() => number.SetValueFloat(1234.5f), "1,234.500"),
            (() => number.SetValueInt(150_000), "99,999"),
            (number.Hide, ""),
            (() => number.SetValueInt(99_999), "99,999"),
            (() => number.SetInvalidValue(), "-.---"),
        ];
        foreach (var (draw, text) in steps)
        {
            draw();
            Assert.Equal(text, number.Text);
        }
    }

    [Fact]
    public void TheAccuracyCountsToEachRatingButZeroAlsoToTheSameAfterAReset()
    {
        var accuracy = Spawn(new AccuracyScore());
        // Thousandths are cut, not rounded: 85,999 gives 85. Without a reset, 999 comes to zero
        // whole points and leaves the 85 standing, while 120,000 stops at 100. The third case
        // repeats 85 after a reset, which must count again.
        foreach (var (rating, resets, shown) in
            new[] { (85_999, true, "85"), (999, false, "85"), (85_000, true, "85"), (120_000, false, "100") })
        {
            if (resets)
                accuracy.Reset();
            accuracy.SetScore(rating);
            Run(1.2);
            Assert.Equal(shown, accuracy.scoreAnimator.Text);
        }
    }

    [Fact]
    public void TheRankCountsToTheLimitLeavesTheRankingAndComesBackFromTheLimit()
    {
        var board = Spawn(new CurrentRankBoard { rankingEntryNum = 300, totalEntryNum = 298 });
        board.Setup();
        // From the 298 entries the count climbs to the ranking limit of 300, then jumps straight
        // to 305. On the way back it starts at 300, not 305.
        Assert.Equal([298, 299, 300, 305], Count(305));
        Assert.Contains("ランク外", Texts);
        Assert.Equal([300, 299, 298, 297], Count(297));
        Assert.DoesNotContain("ランク外", Texts);

        IEnumerable<float> Count(int rank)
        {
            List<float> seen = [];
            board.UpdateCurrentRank(rank);
            Run(1.5, () =>
            {
                board.Draw();
                seen.Add(board.myRankAnimator.currentValue);
            });
            // Frames that repeat a value collapse, leaving the order in which the figures first
            // appeared.
            return seen.Distinct();
        }
    }
}
