/*
 * Builds the object tree around OnlineScoringResult and hands that component its two panels and
 * the parent for its result screen; the panels start inactive, and the component switches them on
 * and off.
 */
namespace TolvSmph.OnlineKaraoke;

static class OnlineResultLayout
{
    public static SceneObject Build(OnlineScoringResult result) => new("OnlineResult")
    {
        result,
        new ScaledCanvas(Canvases.Browsing)
        {
            (result.waitingPanel = Dimmed(RoomWidgets.Waiting(RoomWidgets.Message("採点結果を受信しています")))),
            (result.errorPanel = Dimmed(RoomWidgets.Notice(
                new Image(MaterialIconKind.CloudAlertOutline, Palette.Red).Sized(112), RoomWidgets.Message("採点結果を受信できませんでした")))),
        },
        (result.resultParent = []),
    };

    static Box Dimmed(SceneObject notice) => new Box(Palette.Scrim) { notice }.Blocking().Inactive();
}
