/*
 * Runs a single AI detail request apart from the page and keeps the answer. A caller starts it
 * with a request number, watches the finished flag, checks the error flag and then copies the
 * details out. One details object is reused for each request, so it is cleared at every start.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Finds out whether a link's song exists, by fetching the details that its page will then show.</summary>
public sealed class SongDetailForURL : Component
{
    readonly SongDetail.MusicDetailInfoAI currentMusicInfoAI = new();

    public bool isFinishedGetMusicDetailInfoAI { get; private set; }

    public bool isGetMusicDetailInfoAIError { get; private set; }

    /// <summary>
    /// The executor is made at the first request and reused, with DetailArrived registered once.
    /// </summary>
    ExecGetMusicDetailInfoAI execGetMusicDetailInfoAI => field ??= Owner.AddExecutor<ExecGetMusicDetailInfoAI>(DetailArrived);

    /// <summary>Every failure, also that of the start, ends with both flags set.</summary>
    public void StartGetDetail(string reqNo)
    {
        currentMusicInfoAI.Clear();
        // Ends a previous request before the same executor is given new data.
        execGetMusicDetailInfoAI.CloseExecutor();
        execGetMusicDetailInfoAI.SetRequestData(reqNo);
        // StartApi's result sets both flags: true leaves both false until the answer comes, false
        // ends the request at once as an error.
        isFinishedGetMusicDetailInfoAI = isGetMusicDetailInfoAIError = !execGetMusicDetailInfoAI.StartApi();
        if (isGetMusicDetailInfoAIError)
            Log.Info("Failed to start ExecGetMusicDetailInfoAI.");
    }

    /// <summary>
    /// Fills the caller's own object, which a later StartGetDetail therefore cannot empty. The
    /// details are complete only when finished is true and error is false.
    /// </summary>
    public void RefMusicDetailInfoAI(SongDetail.MusicDetailInfoAI info) => info.CopyFrom(currentMusicInfoAI);

    void DetailArrived(EventArgsApiExecutorFinished report)
    {
        var info = currentMusicInfoAI;
        (isFinishedGetMusicDetailInfoAI, isGetMusicDetailInfoAIError) = (true, !info.Read(report));
        execGetMusicDetailInfoAI.CloseExecutor();
        if (isGetMusicDetailInfoAIError)
            return;
        Log.Info($"GetMusicDetailInfoApi DetailBase ArtistCode={info.ArtistCode}, ArtistName={info.ArtistName}, "
            + $"Title={info.ContentsName}, FirstLine={info.FirstLine}");
        Log.Info($"GetMusicDetailInfoApi MusicContents TieUp={info.TieUpInfo}, Shift={info.KeyShift}, "
            + $"GuideVocal={info.GuideVocal}, ContentTypeId={info.ContentTypeId}, "
            + $"LyricsImageFlag={info.LyricsImageFlag}, ScoreFlag={info.ScoreFlag}");
    }
}
