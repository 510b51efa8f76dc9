namespace TolvSmph;

/// <summary>The widgets that take a performance apart, on a result's second page and on the past score page.</summary>
public sealed class ScoreAnalysis
{
    public readonly ChapterScore chapterScore = new();
    public readonly TechniqueScore techniqueScore = new();
    public readonly VibratoScore vibratoScore = new();
    public readonly VisualMeter stabilityScore = new(), intonationScore = new(), longToneScore = new();
    public readonly VisualMeter rhythmScore = new(VisualMeter.Type.MiddleStepped, valueCount: 7);
    public readonly Keyboard keyboard = new();

    /// <summary>In the order in which they are revealed.</summary>
    public VisualMeter[] Meters => field ??= [stabilityScore, intonationScore, rhythmScore, longToneScore];

    public void Show()
    {
        chapterScore.Show();
        techniqueScore.Show();
        vibratoScore.Show();
        foreach (var meter in Meters)
            meter.Show();
        keyboard.SetFade(1);
    }

    /// <summary>Leaves only the empty panels.</summary>
    public void Conceal()
    {
        chapterScore.Prepare();
        techniqueScore.SetFade(0);
        vibratoScore.SetFadeScores(0);
        vibratoScore.SetFadeTypes(0);
        foreach (var meter in Meters)
            meter.SetFade(0);
        keyboard.SetFade(0);
    }
}
