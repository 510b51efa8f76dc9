/*
 * Fades one title in and out after another above the rows. Setup picks the first title and whether
 * the heading over the member's own ranking shows; from then on each Draw call advances the cycle
 * Hiding, FadeIn, Displaying, FadeOut, and the end of a fade-out starts the next title. The
 * widgets come from RankingBoardLayout.Build, which has to run before Setup. Time passes only
 * through Draw, so it should be called once per frame.
 */
namespace Vantle;

/// <summary>The title of a live board, which runs through its announcements and settles on the last.</summary>
public sealed class RankingBoardHeader : Component
{
    /// <summary>
    /// The order is the running order, since a finished title gives way to its value plus one;
    /// RankingBoard must stay last, as the cycle halts there.
    /// </summary>
    public enum CommonTitle { NewEntry, ProvisionalFirstPlace, GameStart, RankingBoard }

    public enum FadeState { Hiding, FadeIn, Displaying, FadeOut }

    const float DISPLAY_TIME_SEC = 3, FADE_TIME_SEC = 1;
    const string RESOURCES_SPRITE_NEW_ENTRY = "Texture/Karaoke/Vantle/Vantle_VantleKaraoke_Ranking_Header_NE";
    const string RESOURCES_SPRITE_PROVISIONAL_FIRST_PLACE = "Texture/Karaoke/Vantle/Vantle_VantleKaraoke_Ranking_Header_Zantei";
    const string RESOURCES_SPRITE_GAME_START = "Texture/Karaoke/Vantle/Vantle_VantleKaraoke_Ranking_Header_GS";
    const string RESORUCES_SPRITE_RANKING_BOARD = "Texture/Karaoke/Vantle/Vantle_VantleKaraoke_Ranking_Header_Vantle";

    internal Image commonTitleImage = null!;
    internal Label caption = null!;
    internal SceneObject myRankHeader = null!;
    float fadeTimeSec, displayTimeSec;

    public CommonTitle currentTitle { get; private set; }

    public FadeState fadeState { get; private set; }

    public void Setup(Common.Mode mode, bool scoreExists)
    {
        myRankHeader.SetActive(mode == Common.Mode.Personal);
        // A personal board without scores runs through all four titles; any other board starts at
        // GameStart and so shows just two.
        SetTitle(mode == Common.Mode.Personal && !scoreExists ? CommonTitle.NewEntry : CommonTitle.GameStart);
    }

    public void Draw()
    {
        switch (fadeState)
        {
            case FadeState.Hiding:
                (fadeTimeSec, fadeState) = (0, FadeState.FadeIn);
                break;
            // The guard itself advances the fade, so it must be evaluated once per frame; until it
            // answers true, no case matches and the state stays.
            case FadeState.FadeIn when Fade(isIn: true):
                (displayTimeSec, fadeState) = (0, FadeState.Displaying);
                break;
            case FadeState.Displaying when currentTitle != CommonTitle.RankingBoard:
                if ((displayTimeSec += FrameClock.DeltaTime) >= DISPLAY_TIME_SEC)
                    (fadeTimeSec, fadeState) = (0, FadeState.FadeOut);
                break;
            case FadeState.FadeOut when Fade(isIn: false):
                SetTitle(currentTitle + 1);
                break;
        }
    }

    void SetTitle(CommonTitle title)
    {
        (var path, caption.Text) = title switch
        {
            CommonTitle.NewEntry => (RESOURCES_SPRITE_NEW_ENTRY, "NEW ENTRY!"),
            CommonTitle.ProvisionalFirstPlace => (RESOURCES_SPRITE_PROVISIONAL_FIRST_PLACE, "ただいま暫定1位！"),
            CommonTitle.GameStart => (RESOURCES_SPRITE_GAME_START, "GAME START!"),
            _ => (RESORUCES_SPRITE_RANKING_BOARD, "ランキングボード"),
        };
        (commonTitleImage.Sprite, commonTitleImage.Alpha) = (Sprite.Load(path), 0);
        (currentTitle, fadeState) = (title, FadeState.Hiding);
    }

    /// <summary>One step of a fade. Answers whether that was its last.</summary>
    bool Fade(bool isIn)
    {
        var done = Math.Min((fadeTimeSec += FrameClock.DeltaTime) / FADE_TIME_SEC, 1);
        commonTitleImage.Alpha = isIn ? done : 1 - done;
        // Strictly over, so a fade that lands on exactly 1 second has its final alpha but ends a
        // frame later: frames of 0.5 seconds give 0.5, 1 and 1.5, and the third ends it.
        return fadeTimeSec > FADE_TIME_SEC;
    }
}
