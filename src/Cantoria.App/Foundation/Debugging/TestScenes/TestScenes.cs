using Vantle;

namespace TolvSmph;

/// <summary>Scenes that show a screen with fixed data, so that it can be worked on without singing a song first.</summary>
public static class TestScenes
{
    public const string LongTitle = "とてもとても長い題名がどこまでもつづいて枠に入りきらないテストのうた（ロングバージョン）";
    public const string LongArtist = "テスト歌手とゆかいな仲間たち・カントリア少年少女合唱団・ルモ交響楽団";

    const float ToolBarPixels = 48;

    /// <summary>The boards beside the figures in a wide window, above them in a tall one.</summary>
    static readonly Vector2 BoardsWide = new(1600, 1120), BoardsTall = new(1080, 1600);

    public static IReadOnlyDictionary<string, Func<SceneObject>> All { get; } = new Dictionary<string, Func<SceneObject>>
    {
        [nameof(ResultSceneTest)] = () => Frame(ScoreResultLayout.Build().With(new ResultSceneTest())),
        [nameof(JoloTemplateTest)] = Template,
        [nameof(JoloVantleTest)] = ContestResult,
        [nameof(RankingBoardTest)] = Boards,
    };

    static SceneObject Template()
    {
        var test = new JoloTemplateTest();
        return Frame(new SceneObject { test }, Tool("Load", test.Load), Tool("Unload", test.Unload));
    }

    static SceneObject ContestResult()
    {
        var test = new JoloVantleTest();
        return Frame(
            Vantle.ScoreResult.VantleScoreResultLayout.Build().With(test),
            Tool("Prepare", test.Prepare), Tool("Play", test.Play), Tool("Skip", test.Skip), Tool("Stop", test.Stop));
    }

    static SceneObject Boards()
    {
        var test = new RankingBoardTest();
        var figures = new Column(Space.Large)
        {
            test.currentRankBoard.Owner.PinX(0.5f),
            ContestLook.WithUnit(test.totalScore.Owner, "点", RankingTotalScore.Size).PinX(0.5f),
        }.Wide(Common.CELL_WIDTH).PinY(0.5f);
        var boards = new Row(Space.Large).Holding(test.boards.Select(RankingBoardLayout.Build));
        var all = new Flow(Space.Large, isHorizontal: true) { boards, figures }.At(Anchor.Center);
        return Frame(
            new ScaledCanvas(BoardsWide)
            {
                new UISwitchTrigger(BoardsWide, BoardsTall),
                test,
                all.With(UISwitchConfig.Calling(isPortrait => all.IsHorizontal = !isPortrait)),
            },
            (test.scoreField = new InputBox("85000").Named("Score")).Sized(220, 80),
            Tool("Apply", test.RequestApplyUserScore), Tool("Final", test.RequestFinalApplyUserScore),
            Tool("Random", () => test.wanders = !test.wanders), Tool("Restart", test.RequestRestart));
    }

    /// <summary>Gives a screen the sheet and the dialog that the main scene would, and a bar of tools above it.</summary>
    static SceneObject Frame(SceneObject subject, params SceneObject[] tools)
    {
        var screen = new MainScreen();
        Stage.Current.Provide(screen);
        return new SceneObject
        {
            new ScaledCanvas(Canvases.Browsing) { new Backdrop() },
            new SceneObject { subject }.Inset(0, tools.Length > 0 ? ToolBarPixels : 0, 0, 0),
            new ScaledCanvas(Canvases.Browsing)
            {
                new Row(Space.Tiny).Holding(tools).At(Anchor.TopRight, -Space.Tiny, -Space.Tiny),
                ShareSheetLayout.Build(screen.One<ShareSheet>(), screen.One<ShareMenuManager>()),
                screen.One<DialogCommonScoreResult>().Build(),
                screen.One<LoadingSplash>().Build(),
                screen.One<DialogCommon>().Build(),
            },
        };
    }

    static TextButton Tool(string caption, Action onClick) => new TextButton(caption, onClick).Padded(Space.Medium, 0).High(80);
}
