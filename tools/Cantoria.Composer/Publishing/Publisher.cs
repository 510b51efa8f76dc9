/*
 * Routes a sheet by its entries: one with a "verse" becomes a song folder, one with a "band" a
 * piece of music, and the rest a sound effect. Every route goes through Record, which takes tempo
 * and reverb from the sheet, and then sets the overall level. Songs keep their raw mix, because
 * each guide vocal version is built on it.
 */
namespace Cantoria.Composer;

/// <summary>Turns a score into its files among the assets: a song folder, or one sound.</summary>
sealed class Publisher(ScoreBook book, Studio studio, string assets)
{
    const string AudioFile = "karaoke.ogg";
    /// <summary>
    /// GuideVocalLevel counts only against the levels of the other tracks, since the finished mix
    /// is scaled to SongLufs again.
    /// </summary>
    const int SongLufs = -17, MusicLufs = -19, Reverb = 55, GuideVocalLevel = 4;

    public bool GuideOnly { get; init; }

    /// <summary>Answers the length in seconds.</summary>
    public async Task<double> PublishAsync(Sheet sheet)
    {
        try
        {
            if (sheet.Find("verse") is not null)
                return await PublishSongAsync(sheet);

            var sound = (sheet.Find("band") is null ? RecordEffect(sheet) : RecordMusic(sheet)).Trimmed();
            await sound.SaveAsync(Path.Combine(Folder("sounds"), sheet.Name + ".ogg"));
            return sound.Seconds;
        }
        catch (ScoreException e)
        {
            // Several sheets render at once, so the message has to say which one failed.
            throw new ScoreException($"{sheet.Name}: {e.Message}");
        }
    }

    static int TempoOf(Sheet sheet) => sheet.Number("tempo", 120);

    async Task<double> PublishSongAsync(Sheet sheet)
    {
        var folder = Folder(Path.Combine("songs", sheet.Name));
        var piece = new Arrangement(sheet);
        var guide = Track.Of(sheet["guide"].Words, piece.Sung);
        // The mix stays unscaled and untrimmed here, because the guide vocals below are added to
        // it.
        var mix = Record(sheet, GuideOnly ? [guide] : [guide, .. Accompaniment(sheet, piece)], piece.Length);
        var karaoke = mix.AtLoudness(SongLufs).Trimmed();
        await karaoke.SaveAsync(Path.Combine(folder, AudioFile));
        await File.WriteAllLinesAsync(Path.Combine(folder, "song.txt"), SongText.Of(sheet, piece, TempoOf(sheet), AudioFile));

        foreach (var vocal in sheet.Entries.Where(entry => entry.Key.StartsWith("GUIDEVOCAL")))
        {
            // The male version sings twelve semitones, one octave, lower.
            var octave = vocal.Key == "GUIDEVOCALMALE" ? -12 : 0;
            var voice = new Track(Instrument.Voice, GuideVocalLevel, 0, [.. piece.Sung.Select(note => note.Moved(0, octave))]);
            // Plus needs equal sample counts. Both recordings have them, as they share the sheet's
            // tempo and piece.Length. Trimming comes afterwards and cuts only the end, so the
            // vocal version still starts in step with the karaoke file.
            var sung = mix.Plus(Record(sheet, [voice], piece.Length));
            await sung.AtLoudness(SongLufs).Trimmed().SaveAsync(Path.Combine(folder, vocal.Value));
        }

        if (sheet.Find("COVER") is { } cover)
            CoverArt.Save(sheet.Name, Path.Combine(folder, cover.Value));
        // The film takes its length from the trimmed karaoke sound, so it has to come after the
        // mix.
        if (sheet.Find("VIDEO") is { } video && !GuideOnly)
            await MoonFilm.SaveAsync(Path.Combine(folder, video.Value), karaoke.Seconds);
        return karaoke.Seconds;
    }

    Sound RecordMusic(Sheet sheet)
    {
        var piece = new Arrangement(sheet);
        return Record(sheet, Accompaniment(sheet, piece), piece.Length).AtLoudness(MusicLufs);
    }

    Sound RecordEffect(Sheet sheet)
    {
        var tracks = sheet.All("play")
            .Select(part => Track.Of(part.Words, new Tune(part.Lines, 4 * Note.TicksPerBeat).Notes)).ToList();
        // The effect lasts until the latest note end in its tracks. Its level is set by peak, not
        // loudness: the default of -9 dB puts the highest sample at about 0.35 of full scale.
        return Record(sheet, tracks, tracks.Max(track => track.Notes.Max(note => note.End))).AtPeak(sheet.Number("peak", -9));
    }

    IEnumerable<Track> Accompaniment(Sheet sheet, Arrangement piece) =>
        [Track.Of(sheet["lead"].Words, piece.Lead), .. book.Band(sheet["band"].Value).Select(player => player.Accompany(piece))];

    Sound Record(Sheet sheet, IEnumerable<Track> tracks, int length) =>
        studio.Record(tracks, TempoOf(sheet), length, sheet.Number("reverb", Reverb));

    string Folder(string name) => Directory.CreateDirectory(Path.Combine(assets, name)).FullName;
}
