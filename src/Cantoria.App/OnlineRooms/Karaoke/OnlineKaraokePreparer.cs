/*
 * Runs one preparation at a time as a routine on the host component. Prepare checks the device,
 * fetches reference data for a scored song, looks for obstacles, then waits for the view to be
 * active and the session to be at rest. Every way out, cancelling included, goes through
 * FinishPreparing, which frees the preparer and raises onFinished with the result. The session
 * itself is not set up here; that is left to the handler.
 */
using GriskMw.GriskBrannock.IO;
using TolvSmph.ServerApi;

namespace TolvSmph.OnlineKaraoke;

/// <summary>Gets a device ready for a room's song: the reference data, the right to sing, and a session that is free.</summary>
public sealed partial class OnlineKaraokePreparer(Component host)
{
    const int GetReferenceDataMaxRetryCount = 1;
    const long InsufficientMemoryMb = 1227;
    const float ViewLimitSec = 3, StopLimitSec = 10;

    static readonly PrefixedLog log = new("[OnlineKaraokeStarter] ");

    readonly ExecuterHandler<ExecGetScoringReferenceData> execGetRefData = new(host.Owner);
    Routine? routine;
    byte[]? referenceData;

    public delegate void OnFinishedHandler(ResultType result, byte[]? referenceData, uint referenceDataSize);

    /// <summary>Raised once for each preparation. A song that is not scored succeeds without data.</summary>
    public event OnFinishedHandler? onFinished;

    public enum ResultType
    {
        Succeeded,
        FStartGetRequestData = 2, FGetReferenceData, FPermissionAudio, FPermissionVideo, FNotSupported,
        FInsufficientMemory, FKaraokeViewNotVisible, FCanceled,
    }

    public bool isPreparing { get; private set; }

    public bool StartPrepareSing(KaraokePrepareConfig? config)
    {
        // A running preparation is not replaced: the caller has to cancel it first, or gets false
        // and no event.
        if (config is null || isPreparing)
            return false;
        (isPreparing, referenceData) = (true, null);
        routine = host.StartRoutine(Prepare(config));
        return true;
    }

    public void CancelPrepareSing()
    {
        // Without a preparation under way this raises nothing, so callers may cancel at any time.
        if (isPreparing)
            FinishPreparing(ResultType.FCanceled);
    }

    /// <summary>A session that ended in an error is as free as one that ended well.</summary>
    internal static bool IsAtRest(KaraokeManager session) =>
        session.state is KaraokeManager.State.Stop or KaraokeManager.State.Error;

    /// <summary>
    /// The wait ends on the condition or on the time limit without telling which, so callers test
    /// the condition again afterwards.
    /// </summary>
    static Wait AtMost(float seconds, Func<bool> condition)
    {
        var limit = FrameClock.Time + seconds;
        return Wait.Until(() => condition() || FrameClock.Time >= limit);
    }

    static ResultType? FindObstacle(KaraokePrepareConfig config)
    {
        if (config.isSinger && !GriskDRecHolm.CanAccessTo(GriskDRec.MediaAccessType.Audio))
            return ResultType.FPermissionAudio;
        // Shifting by 20 turns bytes into MiB: 2,147,483,648 bytes give 2048, which passes, while
        // 1227 itself is still too little.
        var memoryMb = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;
        return memoryMb <= InsufficientMemoryMb ? ResultType.FInsufficientMemory : null;
    }

    IEnumerable<Wait> Prepare(KaraokePrepareConfig config)
    {
        // The frame's wait lets StartPrepareSing return first; otherwise an early failure could
        // clear IsKaraokeMoviePlaying before the manager assigns it.
        yield return Wait.NextFrame;
        if (!OnlineLobby.CheckDeviceSupported())
        {
            FinishPreparing(ResultType.FNotSupported);
            yield break;
        }

        // A failed request is tried once more. A scored song that still has no reference data is not sung, where the
        // singer would otherwise sing it unscored without being told.
        var isScored = config.scoringMode != KaraokeManager.KaraokeMode.Normal;
        // An unscored song counts as answered from the start and sends no request.
        var isAnswered = !isScored;
        for (var tries = 0; !isAnswered && tries <= GetReferenceDataMaxRetryCount; tries++)
        {
            RequestReferenceData(config.RequestNo);
            yield return Wait.Until(() => !execGetRefData.IsExecuting);
            // A request that could not start leaves FinishedArg null and uses up a try. An answer
            // without data ends the loop, as asking again is only for failures.
            isAnswered = execGetRefData.FinishedArg is { } report && TakeReferenceData(report);
        }
        // Missing data is reported ahead of any obstacle, as FindObstacle is not called then.
        if ((isScored && referenceData is null ? ResultType.FStartGetRequestData : FindObstacle(config)) is { } obstacle)
        {
            FinishPreparing(obstacle);
            yield break;
        }

        var session = config.karaokeManager;
        session.karaokeVideoImageObject.SetActive(true);
        yield return AtMost(ViewLimitSec, () => session.Owner.IsActiveInHierarchy);
        if (session.Owner.IsActiveInHierarchy && !IsAtRest(session))
        {
            Log.Warning("KaraokeManager is not Stop. StopPlayback before preparing.");
            session.StopPlayback();
            yield return AtMost(StopLimitSec, () => IsAtRest(session));
        }
        // Both waits may have run out, so both conditions are tested again. A session that would
        // not stop in time gives the same result as a view that never became active.
        var isFree = session.Owner.IsActiveInHierarchy && IsAtRest(session);
        FinishPreparing(isFree ? ResultType.Succeeded : ResultType.FKaraokeViewNotVisible);
    }

    void RequestReferenceData(string requestNo)
    {
        // The handler refuses to start twice, so a retry depends on this reset.
        execGetRefData.Reset();
        execGetRefData.Executer.SetRequestData(requestNo);
        execGetRefData.StartApi();
        log.Info($"execGetRefData.StartApi(); (requestNo={requestNo})");
    }

    /// <summary>Whether the service answered; the data is kept only where it has some.</summary>
    bool TakeReferenceData(EventArgsApiExecutorFinished report)
    {
        if (!report.IsSuccess)
        {
            log.Info($"Failed to GetScoringReferenceData API. (status={report.StatusCode:x})");
            return false;
        }

        var data = (ExecGetScoringReferenceData.AnswerOrNoneOf(report.RequestNumber) ?? []);
        referenceData = data.Length > 0 ? data : null;
        if (referenceData is null)
            log.Info("ReferenceData size was invalid. (size=0)");
        else
            Log.Info($"Reference Data Size: {data.Length}");
        // Indexing from the end as far as ^3 needs at least three bytes.
        if (data.Length >= 3)
        {
            Log.Info($"First Three: {data[0]:X2} {data[1]:X2} {data[2]:X2}");
            Log.Info($"Last Three: {data[^3]:X2} {data[^2]:X2} {data[^1]:X2}");
        }
        return true;
    }

    void FinishPreparing(ResultType result)
    {
        var data = result == ResultType.Succeeded ? referenceData : null;
        // Stopping the routine keeps a cancelled preparation from resuming and finishing a second
        // time.
        routine?.Stop();
        execGetRefData.Reset();
        // Cleared before the event, so that its handlers already find the preparer free.
        isPreparing = false;
        onFinished?.Invoke(result, data, (uint)(data?.Length ?? 0));
    }
}
