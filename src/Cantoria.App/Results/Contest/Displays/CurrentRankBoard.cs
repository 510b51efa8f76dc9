/*
 * Shows one of three faces in the same spot: the counting rank, the out-of-ranking label or the
 * finish label. Setup reads totalEntryNum and UpdateCurrentRank reads rankingEntryNum, so both
 * must be set beforehand. Falling out of the ranking takes two steps: UpdateCurrentRank starts a
 * count and leaves a request, and a later Draw swaps in the label when the count is over. The
 * animator's currentValue doubles as the memory of the member's rank.
 */
using Vantle.Effect;

namespace Vantle;

/// <summary>The member's rank from move to move, and the number of entrants. A layout places its <c>Owner</c>.</summary>
public sealed class CurrentRankBoard : Component
{
    const float RankSize = 88, EntrantsSize = 28;

    public readonly VantleValueAnimator myRankAnimator = new(0.8f, new(ContestLook.Figure(RankSize), isLayered: true));
    public readonly VantleValueRenderer totalEntryRenderer = new(ContestLook.Figure(EntrantsSize));
    public readonly Label finisingImage = new(ContestLook.Figure(58, Palette.Accent), "FINISH!");
    public readonly Label outOfRankingImage = new(ContestLook.Figure(54, Palette.Muted), RankingCell.RANK_OUT_OF_RANKING);

    /// <summary>The entrants with the member, and the last rank that counts as ranked.</summary>
    public int totalEntryNum, rankingEntryNum;

    readonly SceneObject rankGroup;
    readonly Label totalEntryUnit;
    readonly ClipPlayer finishingImageAnimation;
    bool requestShowOutOfRankImage;
    /// <summary>
    /// The true rank to hold once the count to the limit has ended; null if the value already held
    /// is to stay.
    /// </summary>
    int? modifyEndRankValue;

    public CurrentRankBoard()
    {
        finishingImageAnimation = new(new Clip("finish", 0.6f)
            .Fade(finisingImage, (0, 0), (0.2f, 1))
            .Scale(finisingImage, (0, 2.2f), (0.6f, 1, Ease.OutBack)));
        var entries = ContestLook.WithUnit(totalEntryRenderer.Owner, "", EntrantsSize, 22);
        totalEntryUnit = entries.Children.OfType<Label>().Single();
        _ = new Column
        {
            this,
            finishingImageAnimation,
            new SceneObject
            {
                (rankGroup = ContestLook.WithUnit(myRankAnimator.Owner, "位", RankSize, 36).At(Anchor.Center)),
                finisingImage.At(Anchor.Center).Inactive(),
                outOfRankingImage.At(Anchor.Center).Inactive(),
            }.High(RankSize * 1.2f),
            entries.PinX(0.5f),
        };
    }

    public void SetTotalEntryNum(int count) => totalEntryNum = count;

    /// <summary>A personal board ranks the member's own attempts, so those are what it counts.</summary>
    public void SetDisplayTotalEntryNum(int count, Common.Mode mode = Common.Mode.National)
    {
        totalEntryRenderer.SetValueInt(count);
        totalEntryUnit.Text = mode == Common.Mode.Personal ? "回目の挑戦" : "人が参加";
    }

    public void SetRankingEntryNum(int count) => rankingEntryNum = count;

    /// <summary>The member starts last.</summary>
    public void Setup()
    {
        myRankAnimator.Reset();
        Hold(totalEntryNum);
        finishingImageAnimation.Stop();
        ShowOnly(rankGroup);
    }

    public void UpdateCurrentRank(int rank)
    {
        // Read before ShowOnly below, which hides the label and would make wasOutside false.
        var (current, limit, wasOutside) = ((int)myRankAnimator.currentValue, rankingEntryNum, outOfRankingImage.IsActive);
        if (rank > limit && current > limit && wasOutside)
            return;

        // Has to come before the branches, because it also clears the request that the second one
        // sets.
        ShowOnly(rankGroup);
        if (rank <= limit)
        {
            // On the way back the count starts at the limit at most: with a limit of 100 and a
            // held rank of 130, a move to 90 runs from 100 to 90.
            myRankAnimator.SetValueRangeInt(wasOutside ? Math.Min(current, limit) : current, rank);
        }
        else
        {
            // The count stops at the last rank; the true one is kept, unseen, for the way back.
            myRankAnimator.SetValueRangeInt(current, Math.Max(current, limit));
            (requestShowOutOfRankImage, modifyEndRankValue) = (true, current <= limit ? rank : null);
        }
        myRankAnimator.Play();
    }

    public void Draw()
    {
        // IsPlaying covers the landing flash as well, so the label waits for 0.8 + 0.45 s from the
        // start of the count.
        if (!requestShowOutOfRankImage || myRankAnimator.IsPlaying())
            return;

        if (modifyEndRankValue is { } rank)
            Hold(rank);
        // Clears the request too, so this happens once for each request.
        ShowOnly(outOfRankingImage);
    }

    public void ShowFinishingImage()
    {
        ShowOnly(finisingImage);
        finishingImageAnimation.Play();
    }

    /// <summary>
    /// Both calls are needed: the range keeps OnFrame from drawing the old end value, and
    /// SetValueInt updates currentValue at once for the next UpdateCurrentRank.
    /// </summary>
    void Hold(int rank)
    {
        myRankAnimator.SetValueRangeInt(rank, rank);
        myRankAnimator.SetValueInt(rank);
    }

    void ShowOnly(SceneObject shown)
    {
        rankGroup.IsVisible = shown == rankGroup;
        finisingImage.SetActive(shown == finisingImage);
        outOfRankingImage.SetActive(shown == outOfRankingImage);
        (requestShowOutOfRankImage, modifyEndRankValue) = (false, null);
    }
}
