using static Vantle.ScoreResult.VantleScoreResultManager;

namespace Vantle.ScoreResult;

/// <summary>The best three before this song. A member who joins them slides in, and pushes those behind down one place.</summary>
public sealed class VantleGlobalRankList : Component
{
    public const float Pitch = 116;
    const int Places = 3;

    public readonly VantleGlobalRankListObj[] rankPanel =
        [.. Enumerable.Range(1, Places).Select(rank => new VantleGlobalRankListObj(rank == Places))];
    public readonly VantleGlobalRankListUserObj userPanel = new();
    readonly ClipPlayer[] trophyAnimation = new ClipPlayer[Places];
    int userRank;

    public VantleGlobalRankList()
    {
        var list = new SceneObject { this }.High(Places * Pitch);
        for (var i = 0; i < Places; i++)
        {
            var trophy = new Image(ContestLook.TrophyOf(i + 1));
            trophyAnimation[i] = new(new Clip("cheer", 1.8f)
                .Scale(trophy, (1, 1), (1.25f, 1.5f, Ease.OutCubic), (1.8f, 1, Ease.Smooth))
                .Track(degrees => trophy.Rotation = degrees, (1, 0), (1.2f, 12), (1.5f, -12), (1.8f, 0)));
            list.Add(new SceneObject { trophyAnimation[i], trophy }.Sized(88).At(Anchor.TopLeft, 0, -i * Pitch - 10));
            list.Add(rankPanel[i].Owner.PinY(1, -i * Pitch));
        }
        list.Add(userPanel.Owner.PinY(1, -Places * Pitch));
    }

    bool shouldAnimate => userRank is >= 1 and <= Places;

    IEnumerable<ClipPlayer> Moving => shouldAnimate
        ? [userPanel.rankAnimation, trophyAnimation[userRank - 1],
            .. rankPanel[(userRank - 1)..].Select(panel => panel.rankAnimation)]
        : [];

    public void SetValue(UserInfo user, int rank, UserInfo[] rankingList)
    {
        userRank = rank;
        userPanel.SetValue(user);
        foreach (var (panel, entry) in rankPanel.Zip(rankingList))
            panel.SetValue(entry);
        if (shouldAnimate)
            userPanel.SetTargetPosition(rankPanel[rank - 1].Owner.Y);
    }

    public void Reset()
    {
        foreach (var clip in rankPanel.Append(userPanel).Select(panel => panel.rankAnimation).Concat(trophyAnimation))
            clip.StopAtStart();
    }

    public void Prepare() => Reset();

    public void Play() => ForMoving(clip => clip.Play());

    public void Stop() => ForMoving(clip => clip.Stop());

    public void Skip() => ForMoving(clip => clip.StopAtEnd());

    public bool IsPlaying() => Moving.Any(clip => clip.IsPlaying);

    void ForMoving(Action<ClipPlayer> act)
    {
        foreach (var clip in Moving)
            act(clip);
    }
}
