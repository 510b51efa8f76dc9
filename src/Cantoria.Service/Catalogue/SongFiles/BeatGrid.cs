namespace Cantoria.Service.Catalogue;

/// <summary>Turns a song file's beats into milliseconds.</summary>
readonly record struct BeatGrid(double Bpm, double GapMs)
{
    public const int LongestSongMs = 3 * 60 * 60 * 1000;

    /// <summary>Beats before the start of the audio fall on its start.</summary>
    public int ToMs(long beat, int line)
    {
        var ms = GapMs + beat * 15000.0 / Bpm;
        return ms <= LongestSongMs
            ? (int)Math.Round(Math.Max(ms, 0))
            : throw new SongFileException($"beat {beat} lies more than three hours into the song", line);
    }
}
