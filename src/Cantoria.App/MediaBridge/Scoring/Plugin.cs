using Cantoria.Scoring;
using static Grisk.Skorva.SkorvaConstant;
using static Grisk.Skorva.SkorvaStruct;

namespace Grisk.Skorva;

/// <summary>The scoring engine of the app. While scoring it listens to the microphone by itself. Main thread only.</summary>
public static partial class Plugin
{
    const int QuietestStep = -15, LoudestStep = 15;
    const float ResultVolumeShare = 0.65f;

    static State Shared => Stage.Local<State>();

    public static bool isInitialized => Shared.Holders.IsHeld;

    public static void InitializeLibrary() => Shared.Holders.Acquire();

    public static void FinalizeLibrary()
    {
        if (Shared.Holders.Release())
            Shared.Forget();
    }

    /// <summary>Silent at step -15, a half at 0 and full at +15, in steps that the ear hears as about even.</summary>
    public static float GetKaraokeVolume(int step)
    {
        var position = Math.Clamp(step, QuietestStep, LoudestStep) / (float)LoudestStep;
        return 0.5f * (position < 0 ? (1 + position) * (1 + position) : MathF.Pow(2, position));
    }

    public static float GetScoreResultVolume(int step) => GetKaraokeVolume(step) * ResultVolumeShare;

    public static void SetMicLatencyMs(int ms)
    {
        Shared.LatencyMs = ms;
        Shared.Scorer?.LatencyMs = ms;
    }

    public static void SetTransposeKey(int key)
    {
        // What was sung until now belongs to the old key.
        Shared.Feed?.CatchUp();
        Shared.Key = key;
        Shared.Scorer?.Key = key;
    }

    /// <summary>Takes the parameter file for the scorings to come. With none, or a bad one, the defaults hold.</summary>
    public static void SetSKORVAParameterRawData(byte[]? bytes, uint size)
    {
        Shared.Parameters = bytes == null ? null : ScoringParameters.FromBytes(Head(bytes, size));
        if (bytes != null && Shared.Parameters == null)
            Log.Warning("[Skorva] The scoring parameters are malformed. The defaults hold.");
    }

    public static void SetScoreReferenceRawData(byte[]? bytes, uint size) => Shared.RawReference = Head(bytes, size).ToArray();

    /// <summary>Parses the reference handed over last, and forgets the scoring before, with its result.</summary>
    public static void PrepareReferenceData()
    {
        Shared.Prepare(Melody.FromBytes(Shared.RawReference));
        if (Shared.Melody == null)
            Log.Warning("[Skorva] The reference data is missing or malformed.");
    }

    /// <summary>Without a prepared reference the record is cleared: its <c>isValid</c> is 0.</summary>
    public static void GetScoreReferenceData(ref ScoreReferenceData record) => Fill(Shared.Melody, ref record);

    public static bool ConvertScoreReferenceData(byte[]? bytes, uint size, ref ScoreReferenceData record) =>
        Fill(Melody.FromBytes(Head(bytes, size)), ref record);

    /// <summary>Begins a scoring of the prepared reference. One that is under way, as after a seek, just goes on.</summary>
    public static void StartScoring()
    {
        var shared = Shared;
        if (!isInitialized || shared.Melody == null || shared.Feed != null)
            return;

        var replayed = shared.PbxStatus switch
        {
            PbxStatus.PLAYBACK_RECORDED_STREAM_FROM_MEMORY => shared.Recorded,
            PbxStatus.PLAYBACK_RECORDED_STREAM_FROM_FILE => shared.Loaded,
            _ => null,
        };
        shared.Scorer = new(shared.Melody, shared.Parameters, replayed) { Key = shared.Key, LatencyMs = shared.LatencyMs };
        shared.Feed = new(shared.Scorer, isReplay: replayed != null);
        if (replayed == null)
            shared.Recorded = shared.PbxStatus == PbxStatus.RECORING ? shared.Scorer.Take : null;
    }

    public static void StopScoring()
    {
        Shared.Feed?.CatchUp();
        Shared.Feed = null;
    }

    public static void SeekScoring(double seconds) => Shared.Feed?.Seek(seconds);

    /// <summary>Asked once a frame, which is when the engine catches up with the song.</summary>
    public static bool IsScoring()
    {
        Shared.Feed?.CatchUp();
        return Shared.Feed != null;
    }

    /// <summary>The result of the last scoring; false when there was none, or too little was sung.</summary>
    public static bool GetScoreResultData(ref ScoreResultData record)
    {
        if (Shared.Scorer?.GetResult() is not { } result)
            return false;
        record = result;
        return true;
    }

    static ReadOnlySpan<byte> Head(ReadOnlySpan<byte> bytes, uint size) => bytes[..(int)Math.Min(size, bytes.Length)];

    static bool Fill(Melody? melody, ref ScoreReferenceData record)
    {
        record = default;
        melody?.CopyTo(ref record);
        return melody != null;
    }
}
