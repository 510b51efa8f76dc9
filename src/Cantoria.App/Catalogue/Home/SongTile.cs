/*
 * Lays out a tappable card for one song: a square cover with a microphone badge in its lower right
 * corner, then the title and the artist. All of it is set in the constructor from the given song,
 * so another song needs a new tile.
 */
namespace TolvSmph;

/// <summary>A song as a large cover with its title and artist below.</summary>
sealed class SongTile : CardButton
{
    const int LongestLargeTitle = 16;

    public SongTile(SongItemData song, Action onClick) : base(onClick) => this.Padded(Space.Small).Add(new Column(Space.Small)
    {
        new SceneObject
        {
            new SongCover().Setup(cover => cover.Show(song.contents.m_contentsName, song.contents.m_requestNo)),
            new Box(Palette.Glass, Radii.Pill) { new Image(MaterialIconKind.MicrophoneVariant) }
                .Padded(14).Sized(68).At(Anchor.BottomRight, -12, 12),
        }.Shaped(1),
        new Column(4)
        {
            Title(song.contents.m_contentsName),
            new Label(TextStyle.Small, song.artist.m_artistName),
        }.Padded(Space.Tiny, 0),
    });

    /// <summary>
    /// A title of 16 characters keeps size 30; from 17 on it drops to 24, to fit more into its
    /// three lines.
    /// </summary>
    static Label Title(string text) =>
        new(TextStyle.Button with { Size = text.Length > LongestLargeTitle ? 24 : 30, LineSpacing = 1.25f }, text)
        {
            Wraps = true,
            MaxLines = 3,
        };
}
