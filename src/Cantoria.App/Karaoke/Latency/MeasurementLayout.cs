/*
 * Builds the latency page and the bandwidth page and ties them to the components that run them. As
 * each tree is put together, its labels and indicators are assigned to the component's fields, and
 * its buttons are given the component's methods. Each component is placed in the same tree as its
 * controls. Both latency cards come from the Latency helper and differ in their texts and in the
 * extra controls passed to it.
 */
namespace TolvSmph;

/// <summary>The page of the two latencies, and the page of the download speed.</summary>
static class MeasurementLayout
{
    /// <summary>
    /// Building again with the same components would point their fields at the new labels, and the
    /// earlier page would no longer be updated.
    /// </summary>
    public static SceneObject BuildLatencies(MeasureMicLatency mic, ManageDisplayLatency display) =>
        ScrollPage.Of(Cards(mic, display), Space.PageWidth);

    /// <summary>
    /// Only the microphone is given a measuring indicator; the display latency is measured before a
    /// song, so its card offers just the picker and the reset.
    /// </summary>
    static SceneObject Cards(MeasureMicLatency mic, ManageDisplayLatency display) => new Grid(880, Space.Large)
    {
        Latency(
            "マイク遅延補正",
            "歌った声が採点で遅れて表示されるときに計測します。スピーカーから短い音を鳴らすので、静かな場所でマイクをスピーカーやイヤホンに近づけてください。",
            mic,
            mic.indicator = new MeasuringIndicator(mic.StartMeasuring, mic.OnStop)),
        Latency(
            "表示遅延補正",
            "歌詞や音程バーが音より先に進むときは、補正値を大きくします。リセットすると、次に曲を始めるときに自動で計測し直します。",
            display),
    };

    /// <summary>
    /// The speed label keeps its dashes until a measurement succeeds, since a failed or stopped one
    /// does not write to it.
    /// </summary>
    public static SceneObject BuildBandwidth(MeasureBandwidth bandwidth) => ScrollPage.Of(new Column
    {
        bandwidth,
        new Card
        {
            new Column(Space.Medium)
            {
                new Box(Palette.Pink.Faded(0.14f), Radii.Pill) { new Image(MaterialIconKind.Speedometer, Palette.Pink) }
                    .Sized(220).Padded(Space.Large),
                Reading(bandwidth.speedText = new Label(TextStyle.Display, "--.--"), "Mbps（下り）").PinX(0.5f),
                new Label(TextStyle.Body.In(Palette.Muted), "カラオケの配信を受け取る速さを計測します。\n高画質の再生には 20Mbps 以上が目安です。")
                {
                    Wraps = true,
                    Alignment = Anchor.Center,
                },
                (bandwidth.indicator = new MeasuringIndicator(bandwidth.StartMeasuring, bandwidth.OnStop)).AtMostWide(640),
            },
        }.Padded(Space.Large, Space.Huge),
    });

    /// <summary>
    /// The controls in more share the bottom row with the reset button. Their holder is added and
    /// grows even when there are none, so the button keeps its place in both cards.
    /// </summary>
    static SceneObject Latency(string title, string help, LatencyScreen screen, params SceneObject[] more) => new Section(title)
    {
        screen,
        new Card
        {
            new Column(Space.Medium)
            {
                new Label(TextStyle.Caption, help) { Wraps = true, Alignment = Anchor.TopLeft }.Grow(),
                new Row(Space.Small)
                {
                    new Card { Fill = Palette.Ground.Faded(0.6f) }
                        .Holding(Tile("計測値", Reading(screen.measuredText = new Label(TextStyle.Title), "ms"))).Grow(),
                    new CardButton(screen.OnPicking) { Fill = Palette.Raised, Name = $"{title}の補正値" }
                        .Holding(Tile("補正値（ms）", DropDown(screen.overrideText = new Label(TextStyle.Heading)))).Grow(),
                },
                (screen.inUseText = new Label(TextStyle.Caption.In(Palette.Muted)) { Alignment = Anchor.TopLeft }),
                new Row(Space.Small)
                {
                    new SceneObject().Holding(more).Grow(),
                    new TextButton("リセット", screen.OnReset, icon: MaterialIconKind.Restore).Named($"{title}をリセット"),
                },
            },
        }.Padded(Space.Large).Grow(),
    };

    /// <summary>
    /// The fixed height of the value lines up the plain reading with the drop-down beside it.
    /// </summary>
    static SceneObject Tile(string caption, SceneObject value) =>
        new Column { new Label(TextStyle.Caption, caption), value.High(76) };

    /// <summary>
    /// The text may shrink because this label shows either a short number or the longer words for
    /// using the measured value.
    /// </summary>
    static SceneObject DropDown(Label value) => new Row
    {
        value.Setup(it => it.Overflow = TextOverflow.Shrink).Grow(),
        new Image(MaterialIconKind.ChevronDown, Palette.Muted).Sized(48),
    };

    /// <summary>
    /// The unit has a label of its own, so the component can replace the number alone.
    /// </summary>
    static SceneObject Reading(Label number, string unit) =>
        new Row(Space.Small) { number, new Label(TextStyle.Caption, unit).PinY(0, Space.Tiny) };
}
