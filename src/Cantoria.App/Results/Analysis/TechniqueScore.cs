/*
 * Shows four technique counts under their icons, with the numbers climbing as animScale grows.
 * OnProgress rewrites the labels from the public counts, so these must be set before the animation
 * or Show runs. SetFade touches the numbers alone and leaves icons and names visible.
 */
using static Grisk.Skorva.SkorvaConstant;

namespace TolvSmph;

/// <summary>How often each of the four techniques was sung, counting up.</summary>
public sealed class TechniqueScore : ResultWidget
{
    const int MostShown = 999;

    public int rise, fall, tremolo, vibrato;

    public readonly Label riseText = Number(), fallText = Number(), tremoloText = Number(), vibratoText = Number();

    public TechniqueScore() => Add(new Row(Space.Small)
    {
        Entry(SingingTechniqueType.PORTUP, riseText),
        Entry(SingingTechniqueType.VIBRATO, vibratoText),
        Entry(SingingTechniqueType.TREMOLO, tremoloText),
        Entry(SingingTechniqueType.FALL, fallText),
    });

    public void SetFade(float alpha) => riseText.Alpha = fallText.Alpha = tremoloText.Alpha = vibratoText.Alpha = alpha;

    public override void Show()
    {
        // ScoreAnalysis.Conceal may have left the numbers at alpha 0, so showing the end state
        // must raise them too.
        base.Show();
        SetFade(1);
    }

    protected override void OnProgress() =>
        (riseText.Text, fallText.Text, tremoloText.Text, vibratoText.Text) =
            (Shown(rise), Shown(fall), Shown(tremolo), Shown(vibrato));

    static Label Number() =>
        new(TextStyle.Heading with { Size = 46 }, "00") { Alignment = Anchor.Center, Overflow = TextOverflow.Shrink };

    static Column Entry(SingingTechniqueType type, Label count) => new Column
    {
        new Image(StaffLook.IconOf(type)).Sized(52),
        count,
        new Label(TextStyle.Small with { Size = 22 }, StaffLook.NameOf(type))
            { Alignment = Anchor.Center, Overflow = TextOverflow.Shrink },
    }.PinY(0.5f).Grow();

    /// <summary>
    /// Clamped before scaling, so 1200 climbs to 999 over the whole animation: at animScale 0.5 it
    /// gives 499, the fraction being cut. A negative count gives 0.
    /// </summary>
    string Shown(int count) => ResultText.Count((int)(Math.Clamp(count, 0, MostShown) * animScale));
}
