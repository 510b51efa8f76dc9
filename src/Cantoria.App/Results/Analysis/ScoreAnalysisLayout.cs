/*
 * Arranges the widgets of a ScoreAnalysis into cards: pitch, then techniques, vibrato and meters,
 * then vocal range. Only placement happens here; values and animation stay with the widgets, which
 * the caller reaches through the same ScoreAnalysis. The middle group is one Flow whose direction
 * and weight follow the orientation, while the other cards keep theirs.
 */
namespace TolvSmph;

static class ScoreAnalysisLayout
{
    /// <summary>The panels one below the other. On a canvas that is turned to landscape, the middle ones share a row.</summary>
    public static Column Build(ScoreAnalysis analysis)
    {
        var middle = new Flow(Space.Small, isHorizontal: false)
        {
            new Row(Space.Small)
            {
                new ResultCard(MaterialIconKind.Creation, "テクニック", analysis.techniqueScore).Grow().Kept(),
                new ResultCard(MaterialIconKind.SineWave, "ビブラート", analysis.vibratoScore).Grow().Kept(),
            }.Grow(1.15f),
            new Card
            {
                new Column(Space.Tiny)
                {
                    Pair(Meter("安定性", analysis.stabilityScore), Meter("抑揚", analysis.intonationScore)),
                    Pair(Meter("リズム", analysis.rhythmScore, "◀ タメ　走り ▶"), Meter("ロングトーン", analysis.longToneScore)),
                },
            }.Padded(Space.Medium, Space.Small).Grow().Kept(),
        };
        // Upright, the middle stacks its two parts at weight 1.65; turned, they stand side by side
        // in a single row at 0.9. The weight given where middle is added equals the portrait one,
        // so those two numbers must change together.
        return new Column(Space.Small)
        {
            UISwitchConfig.Calling(isPortrait => (middle.IsHorizontal, middle.Weight) = (!isPortrait, isPortrait ? 1.65f : 0.9f)),
            new ResultCard(MaterialIconKind.ChartTimelineVariant, "音程", analysis.chapterScore, new Row(Space.Medium)
            {
                Legend("歌唱区間", ChapterScoreGraph.SingingColor),
                Legend("サビ", ChapterScoreGraph.ClimaxColor),
                new Row(Space.Tiny) { Note("平均"), analysis.chapterScore.averageText.Wide(92), Note("%") },
            }).Grow().Kept(),
            middle.Grow(1.65f),
            new ResultCard(MaterialIconKind.Piano, "声域", analysis.keyboard, new Row(Space.Small)
            {
                Legend("あなたの声域", Palette.Cyan),
                Legend("歌えた音", Keyboard.ReachedColor),
                Legend("出なかった音", Keyboard.MissedColor),
            }).Grow(0.8f).Kept(),
        };
    }

    static Label Note(string text) => new(TextStyle.Small, text);

    /// <summary>
    /// The singer's range passes Palette.Cyan itself, the color Keyboard.Draw strokes that range
    /// with, so a change there must be made here too.
    /// </summary>
    static Row Legend(string text, SKColor color) => new(Space.Tiny) { new Box(color, 6).Sized(20), Note(text) };

    static Row Pair(SceneObject left, SceneObject right) => new Row(Space.Large) { left.Grow(), right.Grow() }.Grow();

    static Column Meter(string name, VisualMeter meter, string note = "") => new Column(4)
    {
        new Row { new Label(TextStyle.Caption.Bold.In(Palette.Text), name).Grow(), Note(note) },
        meter.High(30),
    }.PinY(0.5f);
}
