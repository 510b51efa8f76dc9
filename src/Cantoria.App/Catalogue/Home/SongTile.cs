namespace TolvSmph;

/// <summary>A song as a large cover with its title and artist below.</summary>
sealed class SongTile : CardButton
{
    static readonly TextStyle TitleStyle = TextStyle.Button with { Size = 30, LineSpacing = 1.25f };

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
            new Label(TitleStyle, song.contents.m_contentsName) { Wraps = true, MaxLines = 2 },
            new Label(TextStyle.Small, song.artist.m_artistName),
        }.Padded(Space.Tiny, 0),
    });
}
