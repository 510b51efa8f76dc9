/*
 * Shows length and skill in one half, the wave and its name in the other, each half with its own
 * fade so that they can be revealed separately. Fill the three public values before StartAnim or
 * Show: OnProgress carries them to the labels, the picture and the meter. The meter is a widget of
 * its own, so it has to be started and shown along with this one.
 */
namespace TolvSmph;

/// <summary>The vibrato panel: how long it was sung in all, how well, and in what shape.</summary>
public sealed class VibratoScore : ResultWidget
{
    /// <summary>In seconds.</summary>
    public int vibratoTotalLength;

    public int vibratoScore;
    public Type vibratoType = Type.Invalid;

    public readonly Label vibratoTotalLengthText = new(TextStyle.Heading with { Size = 46 }, "00") { Alignment = Anchor.Right };
    public readonly Label vibratoTypeText = new(TextStyle.Caption.Bold.In(Palette.Text)) { Alignment = Anchor.Center };
    public readonly VisualMeter vibratoMeter = new(VisualMeter.Type.Gauge);
    public readonly VibratoPicture vibratoTypeImage = new();

    public VibratoScore() => Add(new Row(Space.Medium)
    {
        new Column(4)
        {
            new Row(4) { new Label(TextStyle.Small, "合計"), vibratoTotalLengthText.Grow(), new Label(TextStyle.Small, "秒") },
            new Label(TextStyle.Small, "上手さ"),
            vibratoMeter.High(22),
        }.PinY(0.5f).Grow(),
        new Column(4) { new Box(Palette.Ground, Radii.Small) { vibratoTypeImage }.Padded(12).Grow(), vibratoTypeText }.Grow(1.2f),
    });

    /// <summary>A to C are even vibratos, from fast to slow, each from shallow to deep.</summary>
    public enum Type { AOne, ATwo, AThree, BOne, BTwo, BThree, COne, CTwo, CThree, D, E, F, G, H, N, Invalid }

    /// <summary>
    /// Relies on the order of Type, where the nine even shapes come first. VibratoPicture divides
    /// by that order too: BTwo, number 4, gives slowness 1 and depth 1. The last arm is reached
    /// only by a number that is no member.
    /// </summary>
    public static string Describe(Type type) => type switch
    {
        >= Type.AOne and <= Type.CThree => "ボックス形",
        Type.D => "上昇形",
        Type.E => "下降形",
        Type.F => "縮小形",
        Type.G => "拡張形",
        Type.H => "ひし形",
        Type.N => "ノンビブ形",
        Type.Invalid => "ーーー",
        _ => type.ToString(),
    };

    public void SetFadeScores(float alpha) => vibratoMeter.SetFade(vibratoTotalLengthText.Alpha = alpha);

    public void SetFadeTypes(float alpha) => vibratoTypeText.Alpha = vibratoTypeImage.Alpha = alpha;

    public override void StartAnim()
    {
        base.StartAnim();
        vibratoMeter.StartAnim();
        // Both halves start hidden and only Show raises them here, so a caller that animates has
        // to fade them in itself.
        SetFadeScores(0);
        SetFadeTypes(0);
    }

    public override void Show()
    {
        base.Show();
        vibratoMeter.Show();
        SetFadeScores(1);
        SetFadeTypes(1);
    }

    protected override void OnProgress()
    {
        // Only the seconds are scaled and cut to whole ones, so 10 at animScale 0.25 gives 2; type
        // and score are passed on in full.
        vibratoTotalLengthText.Text = ResultText.Count((int)(vibratoTotalLength * animScale));
        (vibratoTypeText.Text, vibratoTypeImage.Type, vibratoMeter.value) = (Describe(vibratoType), vibratoType, vibratoScore);
    }
}
