/*
 * Arranges the widgets of a ScoreSummary in a column: the heading row, the total beside the radar
 * chart, and the advice card. Only the frames, captions and radar web are made here; the texts and
 * figures belong to the summary, whose Show fills them. Total and Radar put their contents on
 * canvases of fixed nominal size, and Build fits these into cards.
 */
namespace TolvSmph;

static class ScoreSummaryLayout
{
    public const float HeadingHeight = 108;

    /// <summary>
    /// The sizes that Total and Radar lay their contents out for; paddings and offsets inside those
    /// canvases are measured against them.
    /// </summary>
    static readonly Vector2 TotalSize = new(560, 390), RadarSize = new(660, 560);

    /// <summary>The song above, the total beside the radar chart, and the advice below.</summary>
    public static Column Build(ScoreSummary summary, SceneObject? bars = null, SceneObject? sparks = null)
    {
        var details = summary.PanelScoreDetails;
        return new Column(Space.Small)
        {
            new Row(Space.Medium)
            {
                details.heading.Grow(),
                new Column { details.userNameText, details.songDateText }.AtMostWide(340).PinY(0.5f),
            }.High(HeadingHeight),
            new Row(Space.Small)
            {
                new AccentCard().Holding(Total(summary, bars)).Grow(1.25f).Kept(),
                // The figure grows over the card, which is copied whole while it does; the card and the standing figure
                // are copied as one while the sparks fly over them.
                new SceneObject
                {
                    new SceneObject
                    {
                        // The web, the figure and the sparks each get a canvas of their own from
                        // the same Radar call with the same Tiny padding. That is what keeps the
                        // three in register, so a change to one padding must be made to all three.
                        new Card { Radar(new RadarWeb()) }.Padded(Space.Tiny).Kept(),
                        new SceneObject { Radar(summary.ScoreGraph) }.Padded(Space.Tiny),
                    }.Kept(),
                    new SceneObject { Radar(sparks ?? []) }.Padded(Space.Tiny),
                }.Grow(),
            }.Grow(),
            new Card
            {
                new Row(Space.Medium)
                {
                    new Column
                    {
                        new Image(MaterialIconKind.CommentQuote, Palette.Pink).Sized(52),
                        new Label(TextStyle.Small.Bold, "アドバイス"),
                    }.PinY(0.5f),
                    summary.TextReport.Grow(),
                },
            }.Padded(Space.Medium, Space.Tiny).High(150).Kept(),
        };
    }

    /// <summary>
    /// Pairs two meters on pill-shaped grounds, the member's own 22 high above the average at 8.
    /// </summary>
    public static Column Bars(BarMeter own, BarMeter average) => new Column(10)
    {
        new Box(Palette.Ground, Radii.Pill) { own }.High(22),
        new Box(Palette.Ground, Radii.Pill) { average }.High(8),
    };

    static ScaledCanvas Radar(params SceneObject[] layers) => new ScaledCanvas(RadarSize).Holding(layers).Padded(0, 50, 0, 0);

    static ScaledCanvas Total(ScoreSummary summary, SceneObject? bars) => new ScaledCanvas(TotalSize)
    {
        new Column(Space.Small)
        {
            new Label(TextStyle.Caption.Bold, "総合得点") { Alignment = Anchor.Center },
            new SceneObject { summary.PanelPoints }.Grow(),
            bars ?? new Box(Palette.Line).High(2),
            new Row(Space.Tiny)
            {
                Figure("全国平均", Palette.Cyan, summary.PanelScoreDetails.averageScoreText),
                Figure("前回", Palette.Muted, summary.PanelScoreDetails.prevScoreText),
                Figure("前々回", Palette.Muted, summary.PanelScoreDetails.prevPrevScoreText),
            },
        },
    }.Padded(Space.Medium + Space.Tiny, Space.Small);

    /// <summary>
    /// Each caption with its score grows within the row, so the three share its width.
    /// </summary>
    static Column Figure(string caption, SKColor color, PointsLabel points) =>
        new Column { new Label(TextStyle.Small.In(color), caption) { Alignment = Anchor.Center }, points.PinX(0.5f) }.Grow();
}
