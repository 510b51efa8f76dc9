namespace TolvSmph;

/// <summary>One panel of a result: a heading, perhaps a note at its right, and the content below.</summary>
public sealed class ResultCard : Card
{
    public ResultCard(Sprite icon, string heading, SceneObject content, SceneObject? note = null) =>
        this.Padded(Space.Medium, Space.Small).Add(new Column(Space.Tiny)
        {
            new Row(Space.Tiny)
            {
                new Image(icon, Palette.Pink).Sized(34),
                new Label(TextStyle.Caption.Bold.In(Palette.Text), heading).Grow(),
                note ?? [],
            }.High(44),
            content.Grow(),
        });
}
