/*
 * Answers requests about a single song, found by its contents id or its request number. Titles,
 * flags and levels come from the catalogue's entry, while lyrics, scoring reference and cover need
 * the song file itself, which Open reads. An unknown song and a file that can't be opened look the
 * same to the app: an invalid parameter, or a 404 for the cover.
 */
using System.Globalization;
using Cantoria.Service.Pictures;
using Microsoft.AspNetCore.StaticFiles;

namespace Cantoria.Service.Catalogue;

/// <summary>Everything about one song: its details, its relatives, its lyrics, its cover and its scoring reference.</summary>
sealed class DetailApi(SongCatalogue catalogue, Favourites favourites, ILogger<DetailApi> logger)
{
    const uint MostRelated = 20;
    const byte CoverThumbnail = 1;

    static readonly PluginParloResponseDataGetMusicDetailMusicTypeInfo
        OriginalVideo = new(1, 1, "本人映像"), Plain = new(2, 2, "カラオケ");
    static readonly FileExtensionContentTypeProvider ContentTypes = new();

    readonly PictureCheck covers = new();

    public void Map(WebApplication app)
    {
        app.MapApi<PluginParloRequestDataGetMusicDetailInfoAI, AiMusicDetailAnswer>(AiDetail);
        app.MapApi<PluginParloRequestDataGetMusicDetailId1, MusicDetailAnswer>(Detail);
        app.MapApi<PluginParloRequestDataGetMusicDetailId3, PluginParloResponseDataGetMusicDetailKaraokeModelInfo>(Model);
        app.MapApi<PluginParloRequestDataGetRelationedMusic, PluginParloResponseDataGetRelationedMusicEntry[]>(Related);
        app.MapApi<PluginParloRequestDataGetLyrics, byte[]>(Lyrics);
        app.MapApi<PluginParloRequestDataGetScoringReferenceData, byte[]>(Reference);
        app.MapGet("covers/{requestNo}", http => Cover(http.Request.RouteValues["requestNo"] as string).ExecuteAsync(http));
    }

    /// <summary>
    /// The path must match the route of the covers in Map. A song without a cover gets an empty
    /// address.
    /// </summary>
    public static string CoverOf(Song song, ApiCall call) =>
        song.Summary.HasCover ? call.AddressOf($"covers/{song.RequestNo}") : "";

    Reply<AiMusicDetailAnswer> AiDetail(PluginParloRequestDataGetMusicDetailInfoAI request, ApiCall call)
    {
        // The pattern fails on null and otherwise binds both the song and its summary.
        if (catalogue.Find(request.m_requestNo) is not { Summary: var summary } song)
            return ApiStatus.InvalidParameter;

        // Whether the song is a favourite depends on the calling member, so this answer differs
        // from one member to another.
        var isFavourite = favourites.Of(call.Member.Id).Any(entry => entry.Song.Id == song.Id);
        var type = summary.HasVideo ? OriginalVideo : Plain;
        return new AiMusicDetailAnswer(
            new(song.RequestNo, song.Title, song.Credits.TitleKana, song.ArtistCode, song.Artist, song.FirstLine, isFavourite),
            [
                new(m_highlightTieUp: song.Credits.TieUp,
                    m_shift: (sbyte)summary.OriginalKey,
                    m_thumbnailType: summary.HasCover ? CoverThumbnail : default,
                    m_thumbnailPath: CoverOf(song, call),
                    m_guideVocal: string.Join(',', song.Mixes((_, duet) => duet)),
                    m_playTime: song.PlayTime.ToString(CultureInfo.InvariantCulture),
                    m_contentTypeId: type.m_musicTypeId,
                    m_contentTypeName: type.m_musicTypeName,
                    m_scoreLevel: (uint)summary.Difficulty,
                    m_technicalLevel: (uint)summary.TechnicalDifficulty,
                    m_scoreFlag: summary.IsScorable,
                    m_lyricsImageFlag: song.LyricsFlag != 0),
            ]);
    }

    /// <summary>
    /// Takes the base request, as Model does, so that the two numbered requests in Map share one
    /// way of finding the song.
    /// </summary>
    Reply<MusicDetailAnswer> Detail(PluginParloRequestDataGetMusicDetail request, ApiCall call)
    {
        if (Find(request.m_contentsId, request.m_requestNo) is not { Summary: var summary } song)
            return ApiStatus.InvalidParameter;

        // The count of music types is written as 1 because the list that follows holds one type;
        // the two must change together.
        return new MusicDetailAnswer(
            song.ToArtist(),
            new(song.ContentsId, song.Title, song.Credits.TitleKana, song.FirstLine, (byte)summary.Difficulty,
                (uint)summary.TechnicalDifficulty, song.RequestNo, m_numMusicTypeEntries: 1, Flag.Of(summary.HasCover)),
            [summary.HasVideo ? OriginalVideo : Plain],
            summary.HasCover ? [new(CoverOf(song, call), CoverThumbnail)] : [],
            song.Mixes((id, duet) => new PluginParloResponseDataGetMusicDetailGuideVocalInfo(id, duet, song.PlayTime)));
    }

    /// <summary>
    /// The karaoke model's number is handed back as it was asked for and plays no part in the
    /// lookup.
    /// </summary>
    Reply<PluginParloResponseDataGetMusicDetailKaraokeModelInfo> Model(
        PluginParloRequestDataGetMusicDetail request, ApiCall call) =>
        Find(request.m_contentsId, request.m_requestNo)?.Summary is { } summary
            ? new PluginParloResponseDataGetMusicDetailKaraokeModelInfo(
                request.m_karaokeModelNum, MyListsApi.DeviceName, Flag.Of(summary.IsScorable), m_isMirevoMovieAvailable: 0,
                (sbyte)summary.OriginalKey)
            : ApiStatus.InvalidParameter;

    /// <summary>The song itself, then its artist's most popular others.</summary>
    Reply<PluginParloResponseDataGetRelationedMusicEntry[]> Related(
        PluginParloRequestDataGetRelationedMusic request, ApiCall call)
    {
        if (Find(request.m_contentsId, request.m_requestNo) is not { } song)
            return ApiStatus.InvalidParameter;

        // Counts on the search index knowing the artist of each song in the catalogue. The song is
        // left out here because it is put in front below, which makes at most 21 entries.
        var others = catalogue.Search.FindArtist(song.ArtistCode)!.Songs.Where(other => other.Id != song.Id);
        return Array.ConvertAll(
            [song, .. catalogue.Search.Titles.Sort(others, SearchOrder.Popularity, new(1, MostRelated)).Items],
            related => new PluginParloResponseDataGetRelationedMusicEntry(
                related.ContentsId, related.Title, related.RequestNo, related.LyricsFlag, SongRecords.Streamable));
    }

    /// <summary>
    /// The lyrics flag is tested first, so a song without lyrics is refused before its file is
    /// opened.
    /// </summary>
    Reply<byte[]> Lyrics(PluginParloRequestDataGetLyrics request, ApiCall call) =>
        catalogue.Find(request.m_contentsId) is { LyricsFlag: not 0 } song && Open(song) is { } file
            ? LyricsPicture.Draw(file)
            : ApiStatus.InvalidParameter;

    /// <summary>
    /// Whether scoring is allowed is asked of the opened file, not of the summary from the scan. A
    /// file that yields no melody is refused as well.
    /// </summary>
    Reply<byte[]> Reference(PluginParloRequestDataGetScoringReferenceData request, ApiCall call) =>
        Open(catalogue.Find(request.m_requestNo)) is { AllowsScoring: true } file && SongMelody.Of(file) is { } melody
            ? melody.ToBytes()
            : ApiStatus.InvalidParameter;

    /// <summary>
    /// The type is judged by the file's extension, and only the three listed go on to be decoded. A
    /// failure at any step, from an unknown request number to a picture that doesn't decode, gives
    /// the same 404.
    /// </summary>
    IResult Cover(string? requestNo) =>
        Open(catalogue.Find(requestNo))?.Media.Cover is { } path
        && ContentTypes.TryGetContentType(path, out var type) && type is "image/jpeg" or "image/png" or "image/webp"
        && covers.Decodes(path)
            ? Results.File(path, type)
            : Results.NotFound();

    /// <summary>
    /// The request number counts only when the contents id is 0. An id that matches nothing does
    /// not fall back to it.
    /// </summary>
    Song? Find(ulong contentsId, string requestNo) => contentsId != 0 ? catalogue.Find(contentsId) : catalogue.Find(requestNo);

    /// <summary>
    /// Gives null for a null song, which lets callers pass a lookup's result straight in. A file
    /// refused by SongFileException is logged and also becomes null; other exceptions pass through.
    /// </summary>
    SongFile? Open(Song? song)
    {
        try
        {
            return song?.Open();
        }
        catch (SongFileException refusal)
        {
            // The song can't be null here, since the exception can only come from opening one.
            logger.LogWarning("{Path} has broken since the scan: {Reason}", song!.Path, refusal.Message);
            return null;
        }
    }
}
