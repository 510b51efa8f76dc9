/*
 * Gives the songs found by the title, artist and combined searches one shared shape, so that code
 * can handle them alike through this base. Texts start empty rather than null, and flags start
 * false.
 */
namespace Cantoria.Contracts;

/// <summary>A song that an AI search found. Highlights are plain text.</summary>
public abstract record AiSongHit
{
    public string m_requestNo { get; init; } = "";
    public string m_title { get; init; } = "";
    public uint m_artistCode { get; init; }
    public string m_artistName { get; init; } = "";
    public string m_releaseDate { get; init; } = "";
    public bool m_newReleaseFlag { get; init; }
    public bool m_futureReleaseFlag { get; init; }
    public bool m_newArrivalsFlag { get; init; }
    /// <summary>
    /// The only highlight that all song hits share; the combined search's record adds those for
    /// lyrics, lyric writer and composition.
    /// </summary>
    public string m_highlightTieUp { get; init; } = "";
    public bool m_honninFlag { get; init; }
    public bool m_animeFlag { get; init; }
    public bool m_liveFlag { get; init; }
    public bool m_kidsFlag { get; init; }
    public bool m_originalBackingFlag { get; init; }
    public bool m_liveBackingFlag { get; init; }
    public bool m_duetFlag { get; init; }
    public bool m_guideVocalFlag { get; init; }
    public bool m_vellorFlag { get; init; }
}
