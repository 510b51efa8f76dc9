/*
 * Builds the contest's result screen around a new VantleScoreResultManager and fills the manager's
 * fields with the controls and animations it is to drive. Build makes the cards first, then the
 * page that holds them, then the cut-in and fade-out clips that move them, and joins everything in
 * a canvas that also carries the manager. The buttons call back into the manager to skip, finish
 * or share. A switch of orientation only rearranges the existing objects and does not build them
 * again.
 */
using Vantle.Effect;

namespace Vantle.ScoreResult;

/// <summary>The contest's result screen: how it was sung beside where it ranks or, in a tall window, above it.</summary>
public static class VantleScoreResultLayout
{
    const float Gap = 20, PitchSize = 104, TotalSize = 140, RankSize = 128, SideSize = 40;

    // Each count lands on the last note of its cue.
    const float PitchSeconds = 1, TotalSeconds = 4 / 3f, RankSeconds = 1.5f;

    /// <summary>A fresh screen that fills its parent and carries a <see cref="VantleScoreResultManager"/>.</summary>
    public static SceneObject Build()
    {
        // Comes first because the helpers below store their controls in it.
        var result = new VantleScoreResultManager();
        // The order counts twice: the first three cards form the column on how it was sung and the
        // other two the column on the ranking, and CutIn brings them in by index. The last is 432
        // high, three lines of 116 and 84 more.
        Card[] cards =
        [
            Panel("テクニック", result.techniqueCountsList.Owner.Inset(0, Space.Large, 0, 0)).Grow(2),
            Pitch(result).Grow(2.2f),
            Total(result).Grow(2.8f),
            Rank(result).Grow(),
            Panel("今月のトップ3", result.globalRankList.Owner.PinY(0)).High(VantleGlobalRankList.Pitch * 3 + 84),
        ];
        var body = new Flow(Gap, isHorizontal: true)
        {
            new Column(Gap).Holding(cards[..3]).Grow(),
            new Column(Gap).Holding(cards[3..]).Grow(),
        };
        var (heading, banner, curtain) = (Heading(result), Banner(), new Box(SKColors.Black));
        var page = new Column(Gap) { heading, body.Grow(), Buttons(result) }.Padded(Space.Large, Space.Medium);
        // The clip holds on to the banner, the page and the cards, so they must exist before it is
        // made.
        result.allCutInAnimation = new ClipPlayer(CutIn(banner, page, cards));
        result.fadeOutAnimation = new ClipPlayer(new Clip("fade out", 0.6f).Fade(curtain, (0, 0), (0.6f, 1)));
        // The children run from the backdrop to the curtain, which has to cover the page, the
        // fireworks and the banner when the screen fades to black.
        return new ScaledCanvas(Canvases.Landscape) { Name = "VantleScoreResultCanvas", CoversSiblings = true }
            .With(new UISwitchTrigger()).With(result.allCutInAnimation).With(result.fadeOutAnimation).With(result)
            .With(UISwitchConfig.Calling(LayOut))
            .Holding(
                StagePictures.BehindResult().Blocking(),
                page,
                result.fireworks = new Fireworks(),
                banner,
                curtain);

        // Portrait swaps the canvas size, stacks the two columns and the two halves of the
        // heading, and gives the heading 250 instead of 130 for its second line.
        void LayOut(bool isPortrait)
        {
            page.At(Anchor.Center).SizeDelta = isPortrait ? Canvases.Portrait : Canvases.Landscape;
            body.IsHorizontal = heading.IsHorizontal = !isPortrait;
            heading.High(isPortrait ? 250 : 130);
        }
    }

    static Clip CutIn(SceneObject banner, SceneObject page, Card[] cards)
    {
        // The banner enters within 0.35 seconds, drifts by 40 until 0.95 and is gone at 1.25. The
        // page begins to fade in at 1.05, so the two overlap.
        var clip = new Clip("cut in", 2)
            .Track(x => banner.X = x, (0, -2400), (0.35f, 0, Ease.OutCubic), (0.95f, 40), (1.25f, 2400, Ease.InQuad))
            .Fade(banner, (0, 1), (1.2f, 1), (1.25f, 0))
            .Fade(page, (1.05f, 0), (1.35f, 1));
        foreach (var (index, card) in cards.Index())
        {
            // The cards follow each other by 0.1 seconds. The fifth starts at 1.55 and settles at
            // 1.95, just inside the clip of 2 seconds; a sixth would run past its end.
            var start = 1.15f + index * 0.1f;
            clip.Fade(card, (start, 0), (start + 0.25f, 1)).Scale(card, (start, 0.85f), (start + 0.4f, 1, Ease.OutBack));
        }
        return clip;
    }

    /// <summary>
    /// Reaches 200 beyond its parent on both sides, so that the tilt does not bring its ends into
    /// view.
    /// </summary>
    static Box Banner() => new Box(Palette.Contest)
    {
        new Label(ContestLook.Figure(140, Palette.Ground), "結果発表") { Alignment = Anchor.Center },
    }.Inset(-200, 0, -200, 0).High(260).Setup(it => it.Rotation = 5);

    // The member's name and the date take the room they need; the title has the rest, so that it scrolls only when it must.
    static Flow Heading(VantleScoreResultManager result) => new(Gap, isHorizontal: true)
    {
        new Row(Space.Medium)
        {
            new Image(ContestLook.TrophyOf(1)).Sized(104),
            new Column
            {
                (result.songTitleText = new(TextStyle.Title)).Owner,
                (result.artistNameText = new(TextStyle.Caption)).Owner,
                (result.tickerManager = new(result.songTitleText, result.artistNameText)),
            }.PinY(0.5f).Grow(),
        }.Grow(),
        new Row(Space.Medium)
        {
            new Column
            {
                (result.userNameText = new Label(TextStyle.Heading)),
                (result.userPlaceText = new Label(TextStyle.Small)),
            }.PinY(0.5f).Grow(),
            new Column
            {
                new Label(ContestLook.Figure(32, ContestLook.Shine), "燦律Vantle").PinX(1),
                (result.singingDateText = new Label(TextStyle.Caption).PinX(1)),
            }.PinY(0.5f),
        }.Padded(Space.Medium, 0),
    };

    static Card Pitch(VantleScoreResultManager result)
    {
        // The animator is stored in the manager and passed on in one step, here and in Total and
        // Rank. The star counts start 340 from the left to leave room for this figure.
        var figure = Figure(result.pitchScoreAnimator = Counter(PitchSeconds, PitchSize, Palette.Cyan), "%", PitchSize);
        return Panel("音程正確率", figure.At(Anchor.Left, Space.Small, -20), result.pitchCountsList.Owner.Inset(340, 0, 0, 0));
    }

    static Card Total(VantleScoreResultManager result)
    {
        // The average's renderer is stored apart from its group, so the manager can set the number
        // and treat caption, figure and unit as one object.
        result.averageTotalScoreRenderer = new(ContestLook.Figure(SideSize, Palette.Cyan));
        result.averageGroup = new Row(Space.Small)
        {
            new Label(TextStyle.Small.Bold, "全国平均"),
            ContestLook.WithUnit(result.averageTotalScoreRenderer.Owner, "点", SideSize, 22),
        }.At(Anchor.TopRight);
        var figure = Figure(result.totalScoreAnimator = Counter(TotalSeconds, TotalSize, ContestLook.Shine), "点", TotalSize);
        return Panel("総合得点", result.averageGroup, figure.At(Anchor.Center, 0, -20));
    }

    static Card Rank(VantleScoreResultManager result)
    {
        // Unlike the other counters this one gets two renderers, a plain one at 108.8 and a
        // shining one at 128.
        result.userRankAnimator = new(
            RankSeconds,
            new(ContestLook.Figure(RankSize * 0.85f), isLayered: true),
            new(ContestLook.Figure(RankSize, ContestLook.Shine), isLayered: true))
        {
            withMinThreshold = true,
            minThreshold = 3,
            enableLogarithmCurve = true,
        };
        result.rankingPeopleRenderer = new(ContestLook.Figure(SideSize));
        // Panel has already given the card its usual fill, so the contest colours are set after it
        // returns; set earlier, they would be overwritten.
        var card = Panel(
            "ランキング",
            ContestLook.WithUnit(result.rankingPeopleRenderer.Owner, "人中", SideSize, 22).At(Anchor.TopRight),
            Figure(result.userRankAnimator, "位", RankSize * 0.9f).At(Anchor.Center, 0, -20),
            Trophy(result).At(Anchor.Right, -100, -20));
        (card.Fill, card.Border) = (ContestLook.Banner, Palette.Gold.Faded(0.5f));
        return card;
    }

    static SceneObject Trophy(VantleScoreResultManager result)
    {
        result.userRankInTrophyAnimator = new(1.2f, new(ContestLook.Figure(50, Palette.Ground)));
        // The small rank is a child of the cup, so it moves and scales with it.
        var cup = result.userRankInEffectImage = new Image { result.userRankInTrophyAnimator.Owner.At(Anchor.Center, 0, 26) };
        var trophy = new SceneObject { new Image(Pictures.Glow, Palette.Gold.Faded(0.6f)).Inset(-50), cup };
        // The trophy shrinks from four times its size to normal in half a second, and the
        // fireworks go off at 0.3, while it is still landing. Build assigns result.fireworks only
        // after the cards are made, so the event has to look it up when it fires; reading it here
        // would give null.
        result.userRankInEffectAnimation = new ClipPlayer(new Clip("rank in", 1)
            .Fade(trophy, (0, 0), (0.15f, 1))
            .Scale(trophy, (0, 4), (0.5f, 1, Ease.OutBack))
            .Event(0.3f, () => result.fireworks.Launch()));
        // The player sits next to the trophy, not inside it, in an object whose size of 160 the
        // scaling does not touch.
        return new SceneObject { result.userRankInEffectAnimation, trophy }.Sized(160);
    }

    /// <summary>
    /// The empty growing object pushes the skip and finish buttons to the far end. The row is
    /// stored so that Share can hide it as a whole.
    /// </summary>
    static SceneObject Buttons(VantleScoreResultManager result) => result.buttonRow = new Row(Gap)
    {
        (result.snsButton = new TextButton("シェア", () => Share(result), icon: MaterialIconKind.ShareVariant)),
        new SceneObject().Grow(),
        (result.skipButton = ScoreResultLayout.SkipButton(result.SkipAnimationWithSe)),
        (result.finishButton = ScoreResultLayout.FinishButton(result.Stop, ButtonLook.Contest)),
    };

    /// <summary>Shares a picture of the result, without the buttons under it.</summary>
    static void Share(VantleScoreResultManager result)
    {
        // The row is hidden before the screenshot is requested and comes back only in the
        // callback, so the buttons stay hidden until that runs.
        result.PostSns();
        result.buttonRow.IsVisible = false;
        MainScreen.Current.One<ShareMenuManager>().Screenshot(() => result.buttonRow.IsVisible = true);
    }

    /// <summary>
    /// The duration comes from the constants above, which tie the end of a count to its cue.
    /// </summary>
    static VantleValueAnimator Counter(float seconds, float size, Brush color) =>
        new(seconds, new(ContestLook.Figure(size, color), isLayered: true));

    /// <summary>
    /// The animator is given the whole row, so what it reveals includes the unit and not just the
    /// number.
    /// </summary>
    static Row Figure(VantleValueAnimator animator, string unit, float size) =>
        ContestLook.WithUnit(animator.Owner, unit, size, 44).Setup(figure => animator.Revealing(figure));

    /// <summary>
    /// The caption is added before the content. The content places itself by anchors or insets, so
    /// a caller has to keep it clear of the top left corner.
    /// </summary>
    static Card Panel(string caption, params SceneObject[] content) =>
        new Card { new Label(TextStyle.Caption.Bold, caption).At(Anchor.TopLeft) }.Holding(content)
            .Padded(Space.Medium, Space.Small)
            .Setup(card => card.Fill = Palette.Card.Faded(0.9f));
}
