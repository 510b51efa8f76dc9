namespace Vantle;

/// <summary>The two animations that go with a moving row, and the parameters that steer them.</summary>
static class RankChange
{
    public const string Up = "Up", Down = "Down", Keep = "Keep", Stop = "Stop", Loop = "Loop", Difference = "Difference";
    const string Idle = "Idle", Land = "Land";
    const float BeatSeconds = 0.5f, MoveSeconds = 5;

    /// <summary>A rim that throbs and, on the way up, sheds sparks for as long as the list scrolls; then the landing.</summary>
    public static Animator Trail(RankingBoard board, RankingCell cell)
    {
        var rim = new Box(radius: Radii.Small + 4) { BorderWidth = 5 }.Inset(2, -1, 2, -1);
        var sparks = new Particles(90)
        {
            Colors = [Palette.Gold, Palette.Text, Palette.Orange],
            Spread = new Vector2(Common.CELL_WIDTH - 40, 20),
            Direction = (265, 275),
            Speed = (180, 380),
            Diameter = (5, 11),
        };
        cell.Owner.Insert(0, sparks);
        cell.Owner.Add(rim);
        var animator = new Animator(
            new Clip(Idle, 0).Fade(rim, (0, 0)),
            Throb(Up),
            Throb(Down),
            Throb(Keep),
            new Clip(Land, 1.6f).Fade(rim, (0, 1), (1.2f, 1), (1.6f, 0)).Event(0.9f, board.CheckFireworks));
        animator.StateEntered += state =>
        {
            sparks.Rate = state is Up or Land ? 70 : 0;
            rim.Border = state switch { Down => Palette.Violet, Keep => Palette.Text, _ => Palette.Gold };
        };
        return Triggered(animator)
            .When(Up, Land, static it => !it.GetBool(Loop))
            .When(Down, Idle, static it => !it.GetBool(Loop))
            .When(Keep, Idle, static it => !it.GetBool(Loop))
            .AtEnd(Land, Idle);

        Clip Throb(string name) => new Clip(name, BeatSeconds, loops: true)
            .Fade(rim, (0, 1), (BeatSeconds / 2, 0.25f, Ease.Smooth), (BeatSeconds, 1, Ease.Smooth))
            .Event(BeatSeconds, board.CheckScrollLoop);
    }

    /// <summary>
    /// A tag that says in words where the row is going. It hangs from the row's top edge, in the band above the figures
    /// that the swelling widens, so that it covers no figure of its own row; the row swells over no more of its
    /// neighbours than their edges, which hold none.
    /// </summary>
    public static Animator Tag(RankingCell cell)
    {
        var caption = new Label(ContestLook.Figure(16, Palette.Ground));
        var tag = new Box(radius: Radii.Pill) { caption }.Padded(16, 0).At(Anchor.TopRight, -Space.Small);
        cell.Owner.Add(tag);
        var animator = new Animator(new Clip(Idle, 0).Fade(tag, (0, 0)), Pop(Up), Pop(Down), Pop(Keep));
        animator.StateEntered += state => (caption.Text, tag.Fill) = (state, animator.GetInteger(Difference)) switch
        {
            (Up, > 0 and var ranks) => ($"▲ {ranks}ランクアップ！", Palette.Gold),
            (Down, > 0 and var ranks) => ($"▼ {ranks}ランクダウン", Palette.Muted),
            _ => ("順位キープ", Palette.Text),
        };
        return Triggered(animator).AtEnd(Up, Idle).AtEnd(Down, Idle).AtEnd(Keep, Idle);

        Clip Pop(string name) => new Clip(name, MoveSeconds)
            .Fade(tag, (0.3f, 0), (0.5f, 1), (MoveSeconds - 0.5f, 1), (MoveSeconds - 0.2f, 0))
            .Scale(tag, (0.3f, 0.4f), (0.7f, 1, Ease.OutBack));
    }

    static Animator Triggered(Animator animator) => animator
        .OnTrigger(Animator.AnyState, Idle, Stop)
        .OnTrigger(Animator.AnyState, Up, Up)
        .OnTrigger(Animator.AnyState, Down, Down)
        .OnTrigger(Animator.AnyState, Keep, Keep);
}
