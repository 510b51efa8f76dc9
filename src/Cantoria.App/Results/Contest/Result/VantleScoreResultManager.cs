/*
 * Keeps the figures of one contest result and hands them to the labels, count lists and animators
 * of the result screen. SetScoreResult, SetRankingInfo and SetPitchAccuracyInfo mostly just store,
 * and ApplyValues carries the stored values to the controls, so it has to follow them. The rank
 * given there also decides, through IsOnPodium, which way the animated show goes. Music and
 * effects share one player, which is created with the first audible cue and disposed of with the
 * component.
 */
using Grisk.Fonix;
using Vantle.Effect;
using static Grisk.Skorva.SkorvaStruct;

namespace Vantle.ScoreResult;

/// <summary>The result of a contest song: counts, accuracy, total and rank in turn, and a trophy for the best three.</summary>
public sealed partial class VantleScoreResultManager : Component
{
    public delegate void FinishCallback();

    /// <summary>
    /// Sets both the limit for the trophy and the initial length of the leaders' array.
    /// </summary>
    const int LastPodiumRank = 3;

    public FinishCallback? finishCallback;
    public bool enableAudio = true;

    internal ClipPlayer allCutInAnimation = null!, userRankInEffectAnimation = null!, fadeOutAnimation = null!;
    internal Fireworks fireworks = null!;
    internal Button skipButton = null!, finishButton = null!, snsButton = null!;
    internal SceneObject buttonRow = null!;
    internal Label userNameText = null!, userPlaceText = null!, singingDateText = null!;
    internal TickerTextScript songTitleText = null!, artistNameText = null!;
    internal TickerManager tickerManager = null!;
    internal SceneObject averageGroup = null!;

    UserInfo userInfo;
    UserInfo[] rankingUserInfo = new UserInfo[LastPodiumRank];
    string dateString = ResultText.invalidDateString, songTitleString = "---", artistNameString = "---";
    float userTotalScore, averageTotalScore;
    int userRank = VantleNumberRenderer.MaxValue, totalEntryNum = VantleNumberRenderer.MaxValue, pitchAccuracyRatePercentage;
    int[] pitchCounts = new int[VantleCountList.Kinds];
    ExPlayer? cuePlayer;

    public VantleTechniqueCountList techniqueCountsList { get; } = new();

    public VantlePitchCountList pitchCountsList { get; } = new();

    public VantleGlobalRankList globalRankList { get; } = new();

    public VantleValueAnimator pitchScoreAnimator { get; internal set; } = null!;

    public VantleValueAnimator totalScoreAnimator { get; internal set; } = null!;

    public VantleValueAnimator userRankAnimator { get; internal set; } = null!;

    public VantleValueAnimator userRankInTrophyAnimator { get; internal set; } = null!;

    public VantleValueRenderer rankingPeopleRenderer { get; internal set; } = null!;

    public VantleValueRenderer averageTotalScoreRenderer { get; internal set; } = null!;

    internal Image userRankInEffectImage { get; set; } = null!;

    /// <summary>
    /// Ranks 1 to 3 pass and 4 does not. OnFrame and SkipAnimation must agree on this test, or a
    /// skip would leave podium clips unfinished.
    /// </summary>
    bool IsOnPodium => userRank <= LastPodiumRank;

    /// <summary>
    /// Scores come in thousandths of a point, so 87654 becomes 87.654. A negative total is raised
    /// to 0, while the average is left as it is because ApplyValues hides it unless it is above 0.
    /// </summary>
    public void SetScoreResult(string songName, string artistName, ScoreResultData data)
    {
        (songTitleString, artistNameString) = (songName, artistName);
        dateString = ResultText.Date(data.dateYear, data.dateMonth, data.dateDay);
        (userTotalScore, averageTotalScore) = (Math.Max(0, data.totalScore) / 1000f, data.totalScore_NationalAverage / 1000f);
        // Goes straight to its list, unlike the other figures, which wait for ApplyValues.
        techniqueCountsList.SetCounts(data.techniqueCounts);
        // SetPitchAccuracyInfo writes the same field, so whichever of the two is called last
        // decides the percentage.
        pitchAccuracyRatePercentage = ShowResults.GetChapterScoreAverage(data.chapterData.scores);
    }

    /// <summary>
    /// The leaders are copied into a new array, so later changes to the caller's array don't reach
    /// the screen. The array must not be null.
    /// </summary>
    public void SetRankingInfo(UserInfo user, int rank, int totalEntry, UserInfo[] top3) =>
        (userInfo, userRank, totalEntryNum, rankingUserInfo) = (user, rank, totalEntry, [.. top3]);

    /// <param name="counts">The rainbow, yellow, red and blue stars.</param>
    public void SetPitchAccuracyInfo(int scorePercentage, int[] counts) =>
        (pitchAccuracyRatePercentage, pitchCounts) = (scorePercentage, [.. counts]);

    /// <summary>
    /// Can be repeated after any setter, since it writes each control from the stored fields and
    /// adds nothing up.
    /// </summary>
    public void ApplyValues()
    {
        (singingDateText.Text, songTitleText.Text, artistNameText.Text) = (dateString, songTitleString, artistNameString);
        tickerManager.Refresh();
        (userNameText.Text, userPlaceText.Text) = (userInfo.name ?? "", userInfo.place ?? "");
        pitchScoreAnimator.SetValueRangeInt(0, pitchAccuracyRatePercentage);
        pitchCountsList.SetCounts(pitchCounts);
        totalScoreAnimator.SetValueRangeFloat(0, userTotalScore);
        // Counts from the number of entrants to the rank: with 250 entrants and rank 12 it runs
        // from 250 to 12. Only the start is capped at what the renderer can show.
        userRankAnimator.SetValueRangeInt(Math.Min(totalEntryNum, VantleNumberRenderer.MaxValue), userRank);
        // Start and end are equal, so the number by the trophy stands still while its clip plays.
        userRankInTrophyAnimator.SetValueRangeInt(userRank, userRank);
        userRankInEffectImage.Sprite = ContestLook.TrophyOf(userRank);
        rankingPeopleRenderer.SetValueInt(totalEntryNum);
        averageTotalScoreRenderer.SetValueFloat(averageTotalScore);
        // An average of 0 means there is none, and the whole group goes rather than showing a
        // zero.
        averageGroup.SetActive(averageTotalScore > 0);
        globalRankList.SetValue(userInfo, userRank, rankingUserInfo);
    }

    /// <summary>
    /// Governs presses only. Whether the skip and finish buttons are visible is set separately by
    /// the two methods below.
    /// </summary>
    public void SetAllButtonInteractable(bool isInteractable) =>
        skipButton.Interactable = finishButton.Interactable = snsButton.Interactable = isInteractable;

    public void SetSkipButtonEnabled(bool isEnabled) => skipButton.SetActive(isEnabled);

    public void SetFinishButtonEnabled(bool isEnabled) => finishButton.SetActive(isEnabled);

    /// <summary>
    /// Returns Invalid when audio is off, a value that OnFrame tests before it relies on the music.
    /// </summary>
    public ExPlayback PlaybackCue(int id)
    {
        if (!enableAudio)
            return ExPlayback.Invalid;

        // The saved karaoke volume is read only here, when the player is made, and holds for the
        // cues that follow.
        if (cuePlayer is null)
            (cuePlayer = new()).SetVolume(Grisk.Skorva.Plugin.GetScoreResultVolume(SystemData.SystemSaveData.KaraokeVolume));
        cuePlayer.SetCue(null, id);
        return cuePlayer.Start();
    }

    protected override void OnDestroy() => cuePlayer?.Dispose();

    /// <summary>An entrant, with a score in points. An empty line has no name, no place and a score of -1.</summary>
    public record struct UserInfo(string? name, string? place, float score, ulong mirevoId = 0);
}
