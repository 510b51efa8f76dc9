using static Vantle.ScoreResult.VantleScoreResultManager;

namespace Vantle.ScoreResult;

/// <summary>
/// The best three before this song. A member who joins them slides in, and pushes those behind down one line. Each line's
/// cup is its entrant's place, so that entrants with equal scores share one; the cups change as the member lands.
/// </summary>
public sealed class VantleGlobalRankList : Component
{
    public const float Pitch = 116;
    const int Places = 3;

    // The member's panel lands a little before the trophy of its line begins to cheer.
    const float LandingSeconds = 1.1f;

    public readonly VantleGlobalRankListObj[] rankPanel =
        [.. Enumerable.Range(1, Places).Select(rank => new VantleGlobalRankListObj(rank == Places))];
    public readonly VantleGlobalRankListUserObj userPanel = new();
    public readonly Image[] trophyImage = new Image[Places];
    readonly ClipPlayer[] trophyAnimation = new ClipPlayer[Places];
    int[] placesBefore = [1, 2, 3], placesAfter = [1, 2, 3];
    int userRank;

    public VantleGlobalRankList()
    {
        var list = new SceneObject { this }.High(Places * Pitch);
        for (var i = 0; i < Places; i++)
        {
            var trophy = trophyImage[i] = new Image(ContestLook.TrophyOf(i + 1));
            trophyAnimation[i] = new(new Clip("cheer", 1.8f)
                .Scale(trophy, (1, 1), (1.25f, 1.5f, Ease.OutCubic), (1.8f, 1, Ease.Smooth))
                .Track(degrees => trophy.Rotation = degrees, (1, 0), (1.2f, 12), (1.5f, -12), (1.8f, 0))
                .Event(LandingSeconds, () => ShowCups(placesAfter)));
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

        var scores = rankingList.Take(Places).Where(entry => entry.score >= 0).Select(entry => entry.score).ToList();
        placesBefore = PlacesOf(scores, member: -1);
        if (shouldAnimate)
            scores.Insert(Math.Min(rank - 1, scores.Count), user.score);
        placesAfter = shouldAnimate ? PlacesOf(scores, member: rank - 1) : placesBefore;
        ShowCups(placesBefore);

        // One more than the lines ahead with a higher score; the member's own place is the one the ranking gives.
        int[] PlacesOf(List<float> lines, int member) => [.. Enumerable.Range(0, Places).Select(line =>
            line == member ? rank
            : line < lines.Count ? 1 + lines.Take(line).Count(ahead => ahead > lines[line])
            : line + 1)];
    }

    public void Reset()
    {
        foreach (var clip in rankPanel.Append(userPanel).Select(panel => panel.rankAnimation).Concat(trophyAnimation))
            clip.StopAtStart();
        ShowCups(placesBefore);
    }

    public void Prepare() => Reset();

    public void Play() => ForMoving(clip => clip.Play());

    public void Stop() => ForMoving(clip => clip.Stop());

    public void Skip()
    {
        ForMoving(clip => clip.StopAtEnd());
        ShowCups(placesAfter);
    }

    public bool IsPlaying() => Moving.Any(clip => clip.IsPlaying);

    void ShowCups(int[] places)
    {
        foreach (var (trophy, place) in trophyImage.Zip(places))
            trophy.Sprite = ContestLook.TrophyOf(place);
    }

    void ForMoving(Action<ClipPlayer> act)
    {
        foreach (var clip in Moving)
            act(clip);
    }
}
