/*
 * Lays out a clickable card as one row: an icon tile, a title over an optional caption, and a
 * chevron. Clicks are handled by the base card, and a null detail leaves the caption inactive.
 */
namespace TolvSmph;

/// <summary>A card that leads to another page.</summary>
public sealed class MenuRow : CardButton
{
    public MenuRow(Sprite icon, string title, string? detail, Action onClick) : base(onClick) =>
        this.Padded(Space.Medium).Add(new Row(Space.Medium)
        {
            new IconTile(icon, Palette.Pink),
            new Column
            {
                new Label(TextStyle.Button, title),
                new Label(TextStyle.Caption, detail ?? "").ActiveIf(detail is not null),
            }.PinY(0.5f).Grow(),
            new Image(MaterialIconKind.ChevronRight, Palette.Muted).Sized(52),
        });
}
