/*
 * Builds the lyrics page, hands the component its image, the box that takes the picture's shape
 * and the scroll view, and puts both together.
 */
namespace TolvSmph;

static class SongLyricsLayout
{
    const float Width = 1160;

    public static SceneObject Build(SongLyrics lyrics)
    {
        lyrics.imageLyric = new Image { Fit = Image.Fitting.Cover, Alignment = Anchor.TopLeft };
        lyrics.imageLyricRect = new SceneObject { lyrics.imageLyric };
        lyrics.scrollView = ScrollPage.Of(new Column { new Card { lyrics.imageLyricRect }.Padded(Space.Small) }, Width);
        return new SceneObject { lyrics, lyrics.scrollView };
    }
}
