namespace Grisk;

/// <summary>
/// A video surface of the karaoke view. It steps its player, so it has to be active for as long as a song runs.
/// </summary>
public abstract class GriskKaraokeMovieMaterialBase : Component
{
    public abstract IGriskKaraokeMoviePlayer player { get; }
}
