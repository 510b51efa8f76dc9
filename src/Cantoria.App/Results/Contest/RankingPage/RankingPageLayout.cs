/*
 * Builds the scene of one song's ranking page around an existing board and stores the controls it
 * creates in the board's fields. The helpers assign those fields inside the very expressions that
 * create the controls, so the board's methods that touch them can run only after Build has
 * returned. Buttons lead back into the board: one starts its locateMyRank routine, the other hands
 * it the song detail view. LayOut then chooses between the wide and the tall arrangement whenever
 * the root is resized or enabled.
 */
using Vantle.Effect;

namespace TolvSmph;

/// <summary>The song and the member's own result, beside the ranking in a wide window and above it in a tall one.</summary>
static class RankingPageLayout
{
    /// <summary>
    /// The page goes wide from twice LeastSideWidth, 1680, and the side then takes half the root up
    /// to SideWidth.
    /// </summary>
    const float SideWidth = 900, LeastSideWidth = 840, WidestPage = 2200, OwnSize = 84, FactSize = 48;

    public static SceneObject Build(VantleRankingBoardList board, MainScreen screen)
    {
        // The assignments in these initializers run in the order written, and the parentheses pass
        // the assigned control on as a child. ClearContent of the board turns both buttons off
        // until their data has arrived.
        var summary = new Column(Space.Small)
        {
            Song(board),
            OwnResult(board),
            new Row(Space.Small)
            {
                (board.locateButton = new TextButton(
                    "自分の順位へ", () => board.StartRoutine(board.locateMyRank()), icon: MaterialIconKind.CrosshairsGps)).Grow(),
                (board.m_singButton =
                    new TextButton("この曲で挑戦する", Sing, ButtonLook.Contest, MaterialIconKind.MicrophoneVariant)).Grow(1.25f),
            },
        };
        var side = new SceneObject { summary.PinY(1) };
        // Besides returning the list, this call sets the board's m_challengerObj, failure and
        // cellHeight.
        var ranking = Ranking(board);
        var page = new Flow(0, isHorizontal: true) { side, ranking.Grow() }.AtMostWide(WidestPage);
        var root = new SceneObject { page, board.m_topLoadingSplash.BuildLocal() };
        root.Resized += LayOut;
        // Enabling runs LayOut too, so the page does not depend on a resize to get its first
        // arrangement.
        return root.With(new Hooks { WhenEnabled = LayOut });

        void LayOut()
        {
            // At a root width of 1680 the page is horizontal and the side gets 840; at 2000 it
            // gets 900, since half would be 1000. At 1679 the page is vertical, the least width
            // falls to 0 and the greatest becomes that of the list.
            page.IsHorizontal = root.Width >= 2 * LeastSideWidth;
            var width = Math.Min(SideWidth, root.Width / 2);
            side.MinSize = new Vector2(page.IsHorizontal ? width : 0, 0);
            side.MaxSize = new Vector2(page.IsHorizontal ? width : ListViewLayout.Width, float.PositiveInfinity);
            side.Padded(Space.Margin, Space.Medium, page.IsHorizontal ? 0 : Space.Margin, 0);
        }

        void Sing()
        {
            // The detail view receives its song before it is opened.
            board.SingThisSong(screen.One<SongDetail>());
            screen.Open(ViewType.ViewSearch_Detail);
        }
    }

    static SceneObject Ranking(VantleRankingBoardList board)
    {
        // Made inactive here; RankingArrived activates it only for a successful answer without
        // rows, so a failed load shows the failure status instead.
        var challenger = new ListStatus();
        challenger.ShowEmpty(MaterialIconKind.TrophyOutline, "今月はまだ誰も歌っていません\n最初の挑戦者になりましょう！");
        board.m_challengerObj = challenger.Inactive();
        board.cellHeight = 116;
        var heading = ListViewLayout.Header(new Section("今月のランキング").Grow(), Indicator(board.m_listLoadingSplash));
        return ListViewLayout.Build(board, () => new VantleRankingBoardItemCell(), heading, challenger, board.failure = new());
    }

    /// <summary>
    /// The two ticker texts must be assigned before the TickerManager, which takes them as
    /// arguments; the order of the children ensures that.
    /// </summary>
    static Card Song(VantleRankingBoardList board) => new Card
    {
        new Column(Space.Medium)
        {
            new Row(Space.Medium)
            {
                (board.cover = new SongCover().Sized(140)),
                new Column
                {
                    (board.m_songName = new(TextStyle.Title)).Owner,
                    (board.m_artistName = new(TextStyle.Caption)).Owner,
                    (board.tickerManager = new(board.m_songName, board.m_artistName)),
                }.PinY(0.5f).Grow(),
                Indicator(board.m_musicDetailLoadingSplash),
            },
            new Row(Space.Small)
            {
                Fact("参加者", board.m_participantCnt = new(ContestLook.Figure(FactSize)), "人"),
                Fact("全国平均", board.m_avgScore = new(ContestLook.Figure(FactSize, Palette.Cyan)), "点")
                    .Holding(Indicator(board.m_avgScoreLoadingSplash)),
            },
        },
    }.Padded(Space.Medium);

    /// <summary>
    /// Takes the renderer rather than its owner, so a caller can create it, store it in the board
    /// and pass it on in one expression.
    /// </summary>
    static SceneObject Fact(string caption, VantleValueRenderer value, string unit) => new Box(Palette.Ground, Radii.Small)
    {
        new Label(TextStyle.Small.Bold, caption).At(Anchor.Left),
        ContestLook.WithUnit(value.Owner, unit, FactSize, 24).At(Anchor.Right),
    }.Padded(Space.Medium - 4, Space.Small).Grow();

    /// <summary>
    /// m_rank and m_rankThousand share one row, and ShowOwnResult shows just one of them: the
    /// second is three quarters of the size, 63 instead of 84, to leave room for a fourth digit.
    /// The two annotations likewise exclude each other and share a strip one text line high, so
    /// swapping them leaves the card's height alone.
    /// </summary>
    static Card OwnResult(VantleRankingBoardList board) => new Card
    {
        new Column(Space.Tiny)
        {
            new Row(Space.Small)
            {
                new Badge("あなた", Palette.Gold),
                (board.m_userName = new Label(TextStyle.Button).Grow()),
                (board.m_userDiv = new Label(TextStyle.Caption)),
            },
            new SceneObject
            {
                ContestLook.WithUnit(new Row
                {
                    (board.m_rank = new(ContestLook.Figure(OwnSize))).Owner,
                    (board.m_rankThousand = new(ContestLook.Figure(OwnSize * 0.75f))).Owner.PinY(0, 4),
                }, "位", OwnSize).At(Anchor.Left),
                ContestLook.WithUnit(
                    (board.m_totalScore = new(ContestLook.Figure(OwnSize, ContestLook.Shine))).Owner, "点", OwnSize)
                    .At(Anchor.Right),
                Indicator(board.m_scoreLoadingSplash),
            },
            new SceneObject
            {
                (board.m_annotation = new Label(TextStyle.Small, "今月の自己ベストと、その順位です")),
                (board.m_annotationNoEntry = new Label(TextStyle.Small, "今月はまだエントリーしていません")),
            }.High(TextStyle.Small.LineHeight),
        },
    }.Setup(card => (card.Fill, card.Border) = (ContestLook.Banner, Palette.Gold.Faded(0.5f)));

    static SceneObject Indicator(LoadingSplash splash) => splash.BuildInline().Floating();
}
