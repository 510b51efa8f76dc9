using Cantoria.Service.Catalogue;
using Cantoria.Service.Members;

namespace Cantoria.Service.Streaming;

/// <summary>Serves a song without its movie: the captions, and the sound as the one file that it is.</summary>
sealed class TelopApi(Accounts accounts, SongCatalogue catalogue, PlayLog plays, MediaLengths lengths)
{
    public async Task<IResult> GetCaptionsAsync(HttpContext http)
    {
        var (member, song) = Admit(http);
        var file = song.Open();
        var captions = CaptionWriter.Write(file, await lengths.SecondsOfAsync(SoundOf(file), http.RequestAborted));
        if (http.Request.Query[TelopAddress.CompanyParameter] == TelopAddress.RoomSingerCompany)
            plays.Record(member.Id, song);
        return captions.AsResult();
    }

    public async Task<IResult> GetSoundAsync(HttpContext http)
    {
        var sound = SoundOf(Admit(http).Song.Open());
        // Whatever a song file names as its audio, only real media leaves this machine.
        await lengths.SecondsOfAsync(sound, http.RequestAborted);
        return Results.Stream(File.OpenRead(sound.Path));
    }

    static MediaFile SoundOf(SongFile file) => MediaFile.At(file.Media.AudioOf(SongVariant.Plain)!);

    (Member Member, Song Song) Admit(HttpContext http)
    {
        if (TelopAddress.ReadCredentials(http.Request.Headers.Authorization) is not var (userId, token)
            || accounts.FindByUserId(userId) is not { } member || !accounts.HoldsStreamingToken(member, token))
            throw new BadHttpRequestException("The streaming token is not this member's.", StatusCodes.Status401Unauthorized);
        return (member, catalogue.Find(http.RouteText("song")) ?? throw StreamRequests.NotFound);
    }
}
