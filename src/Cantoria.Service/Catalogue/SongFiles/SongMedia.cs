namespace Cantoria.Service.Catalogue;

/// <summary>A song's media: names as its file gives them, or the full paths that <see cref="Locate"/> finds for them.</summary>
public sealed record SongMedia(string Audio)
{
    public string? Instrumental { get; init; }
    public string? GuideVocal { get; init; }
    public string? GuideVocalMale { get; init; }
    public string? GuideVocalFemale { get; init; }
    public string? Video { get; init; }
    public string? Cover { get; init; }
    public string? Background { get; init; }

    /// <summary>The full mix that plays in a variant; null when the song lacks that variant.</summary>
    public string? AudioOf(SongVariant variant) => variant switch
    {
        SongVariant.Plain => Instrumental ?? Audio,
        // Beside an instrumental, the main audio is the song with its singer.
        SongVariant.Guide => GuideVocal ?? (Instrumental is not null && Instrumental != Audio ? Audio : null),
        SongVariant.GuideMale => GuideVocalMale,
        SongVariant.GuideFemale => GuideVocalFemale,
        _ => null,
    };

    /// <summary>The files as they are in the folder now; optional ones that are missing become null.</summary>
    /// <exception cref="SongFileException">There is nothing to play.</exception>
    public SongMedia Locate(string folder)
    {
        string? Find(string? name) => name is null ? null : MediaPath.Find(folder, name);

        var instrumental = Find(Instrumental);
        var audio = Find(Audio) ?? instrumental;
        return new(audio ?? throw new SongFileException($"the audio \"{Audio}\" is not a file with something in it, inside the song's folder"))
        {
            Instrumental = instrumental,
            GuideVocal = Find(GuideVocal),
            GuideVocalMale = Find(GuideVocalMale),
            GuideVocalFemale = Find(GuideVocalFemale),
            Video = Find(Video),
            Cover = Find(Cover),
            Background = Find(Background),
        };
    }
}
