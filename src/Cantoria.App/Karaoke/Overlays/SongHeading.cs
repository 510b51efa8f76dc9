/*
 * Keeps the labels and badges made for a song's heading, so that one call updates them wherever
 * they stand. The views are built first, through Name, Artist and ModeTitle, which enter what they
 * make into the lists; ShowSong and ShowMode then go through those lists. A label or badge made
 * later stays blank or inactive until the next such call.
 */
namespace TolvSmph;

/// <summary>The song's name and singer and the mode's title, wherever the view shows them.</summary>
public sealed class SongHeading
{
    readonly List<Label> names = [], artists = [];
    readonly List<(KaraokeManager.KaraokeMode Mode, SceneObject Title)> titles = [];

    public void ShowSong(string name, string artist)
    {
        names.ForEach(label => label.Text = name);
        artists.ForEach(label => label.Text = artist);
    }

    /// <summary>
    /// A mode that has no badge leaves them all inactive.
    /// </summary>
    public void ShowMode(KaraokeManager.KaraokeMode mode) => titles.ForEach(each => each.Title.SetActive(each.Mode == mode));

    internal Label Name(TextStyle style, Vector2 alignment) => Listed(names, style, alignment);

    internal Label Artist(TextStyle style, Vector2 alignment) => Listed(artists, style.In(Palette.Muted), alignment);

    internal SceneObject ModeTitle() =>
    [
        Title(KaraokeManager.KaraokeMode.Normal, "カラオケ", Palette.Pink),
        Title(KaraokeManager.KaraokeMode.Scoring, "採点カラオケ", Palette.Cyan),
        Title(KaraokeManager.KaraokeMode.Vantle, "ランキングコンテスト", Palette.Gold),
    ];

    static Label Listed(List<Label> labels, TextStyle style, Vector2 alignment) =>
        new Label(style) { Alignment = alignment, Overflow = TextOverflow.Ellipsis }.Setup(labels.Add);

    Badge Title(KaraokeManager.KaraokeMode mode, string text, SKColor color) =>
        new Badge(text, color).PinX(0.5f).Inactive().Setup(it => titles.Add((mode, it)));
}
