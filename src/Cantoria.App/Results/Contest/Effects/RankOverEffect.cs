namespace Vantle;

/// <summary>A banner that bursts onto the board when the member's row passes a mark, once until the score falls back.</summary>
sealed class RankOverEffect : SceneObject
{
    const float Seconds = 2.6f, RANK_OVER_ANIMATION_OVERLAY_TIME_SEC_RATIO = 0.35f;

    readonly ClipPlayer animation;

    public RankOverEffect(string text, SKColor color)
    {
        var banner = new Box(Palette.Ground, Radii.Card) { Border = color, BorderWidth = 5 }
            .Holding(new Label(ContestLook.Figure(42, color), text) { Alignment = Anchor.Center })
            .Sized(Common.CELL_WIDTH - Space.Large, 124).PinY(0, 60);
        banner.Pivot = Anchor.Center;
        banner.Y += 62;
        animation = new ClipPlayer(new Clip("burst", Seconds)
            .Fade(this, (0, 0), (0.15f, 1), (Seconds - 0.4f, 1), (Seconds, 0))
            .Scale(banner, (0, 0.3f), (0.4f, 1, Ease.OutBack))
            .Track(degrees => banner.Rotation = degrees, (0, -12), (0.4f, 3, Ease.OutBack)));
        this.Holding(banner).With(animation);
        animation.StopAtStart();
    }

    public bool HasDisplayed { get; private set; }

    /// <summary>It has only just appeared, and another banner should not cover it yet.</summary>
    public bool IsFresh => animation.IsPlaying && animation.Time < Seconds * RANK_OVER_ANIMATION_OVERLAY_TIME_SEC_RATIO;

    public void Display()
    {
        HasDisplayed = true;
        BringToFront();
        animation.Play();
    }

    public void Withdraw()
    {
        HasDisplayed = false;
        animation.StopAtStart();
    }
}
