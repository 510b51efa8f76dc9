using Cantoria.Scoring;

namespace Cantoria.Service.Catalogue;

/// <summary>Everything that a song's text file says, with all times in milliseconds from the start of the audio.</summary>
public sealed record SongFile(SongCredits Credits, SongMedia Media, IReadOnlyList<SongLine> Lines)
{
    const int MaxBytes = 4 << 20;

    /// <summary>How far into the video the audio starts.</summary>
    public int VideoGapMs { get; init; }

    /// <summary>Semitones from the recording to the key that the song is known in.</summary>
    public int OriginalKey { get; init; }

    public bool AllowsScoring { get; init; } = true;
    public IReadOnlyList<SongSpan> Choruses { get; init; } = [];

    public bool IsDuet => Lines.Any(line => line.Voice != Lines[0].Voice);
    public int NoteCount => Lines.Sum(line => line.Notes.Count);

    /// <summary>When the staff may show: once the title card has gone, and in good time for the first syllable.</summary>
    public int TitleEndMs => Math.Clamp(Lines[0].StartMs - 3000, 0, 5500);

    /// <summary>The lines that one singer follows: the first voice, and the second wherever the first rests.</summary>
    public IReadOnlyList<SongLine> SoloLines()
    {
        var lead = Lines.Where(line => line.Voice == 1).ToList();
        bool LeadRests(SongLine line) => !lead.Any(its => its.StartMs < line.EndMs && line.StartMs < its.EndMs);
        return [.. Lines.Where(line => line.Voice == 1 || LeadRests(line))];
    }

    /// <summary>The lines that have words; one that a duet sings together counts once.</summary>
    public IEnumerable<SongLine> WordedLines() =>
        Lines.Where(line => line.Text != "").DistinctBy(line => (line.StartMs, line.Text));

    /// <summary>The song as it is on disk now, with the full paths of those of its media that exist.</summary>
    /// <exception cref="SongFileException">The file is unreadable or no sound song, or its audio is missing.</exception>
    public static SongFile Open(string path)
    {
        var song = Read(path);
        return song with { Media = song.Media.Locate(Path.GetDirectoryName(Path.GetFullPath(path))!) };
    }

    /// <summary>Reads the text alone, without a look at the media.</summary>
    /// <exception cref="SongFileException">The file is unreadable or no sound song.</exception>
    public static SongFile Read(string path)
    {
        try
        {
            return (File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo ?? new FileInfo(path)).Length switch
            {
                // Also keeps us from opening a pipe or a device, which might never end.
                0 => throw new SongFileException("the file is empty") { IsOtherText = true },
                > MaxBytes => throw new SongFileException("the file is far too large for a song"),
                _ => Parse(SongEncoding.Decode(File.ReadAllBytes(path))),
            };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SongFileException($"the file cannot be read ({error.Message})");
        }
    }

    public static SongFile Parse(string text)
    {
        var rows = text.Replace("\r\n", "\n").Split('\n', '\r');
        var headers = new SongHeaders(rows);
        var credits = new SongCredits(headers.Required("TITLE"), headers.Required("ARTIST"))
        {
            TitleKana = headers.Text("TITLEKANA"),
            ArtistKana = headers.Text("ARTISTKANA"),
            Lyricist = headers.Text("LYRICIST"),
            Composer = headers.Text("COMPOSER"),
            TieUp = headers.Text("TIEUP"),
            Genre = headers.Text("GENRE"),
        };
        var audio = headers.MediaName("AUDIO") ?? headers.MediaName("MP3") ?? throw headers.Missing("MP3 or #AUDIO");
        var media = new SongMedia(audio)
        {
            Instrumental = headers.MediaName("INSTRUMENTAL"),
            GuideVocal = headers.MediaName("GUIDEVOCAL"),
            GuideVocalMale = headers.MediaName("GUIDEVOCALMALE"),
            GuideVocalFemale = headers.MediaName("GUIDEVOCALFEMALE"),
            Video = headers.MediaName("VIDEO"),
            Cover = headers.MediaName("COVER"),
            Background = headers.MediaName("BACKGROUND"),
        };
        var beats = new BeatGrid(
            headers.Number("BPM", 1, 100_000) ?? throw headers.Missing("BPM"),
            headers.Number("GAP", -BeatGrid.LongestSongMs, BeatGrid.LongestSongMs) ?? 0);

        return new(credits, media, new NoteReader(beats, isRelative: headers.Flag("RELATIVE") ?? false).Read(rows))
        {
            VideoGapMs = (int)Math.Round((headers.Number("VIDEOGAP", -3600, 3600) ?? 0) * 1000),
            OriginalKey = (int)(headers.Number("ORIGINALKEY", -7, 7) ?? 0),
            AllowsScoring = headers.Flag("SCORING") ?? true,
            Choruses = headers.Spans("CHORUS", beats),
        };
    }
}
