using static Grisk.Skorva.SkorvaConstant;
using static Grisk.Skorva.SkorvaStruct;

namespace Cantoria.Scoring;

/// <summary>Scores one performance of a melody: samples in, live records and a result out. It keeps no clock.</summary>
public sealed class Scorer
{
    const double SamplesPerMs = PitchTracker.SampleRate / 1000.0;

    /// <summary>Stamps wobble with the devices' buffers. More than this is real: a drift, a dropout or a seek.</summary>
    const double StampToleranceMs = 15;

    const int SeekFrames = 25, OutroMs = 60_000;

    readonly Melody melody;
    readonly ScoringParameters parameters;
    readonly PitchTracker tracker = new();
    long samplesHeard;
    int framesHeard;

    // The song time at which the tracker's first sample would have been sung, had the song never paused or jumped.
    double? originMs;
    int lastFrame = -1;

    /// <param name="replayed">An earlier take to go through again with <see cref="ReplayTo"/>, in place of listening.</param>
    public Scorer(Melody melody, ScoringParameters? parameters = null, Take? replayed = null)
    {
        this.melody = melody.IsValid ? melody : throw new ArgumentException("The melody is malformed.", nameof(melody));
        this.parameters = parameters ?? ScoringParameters.Default;
        Take = replayed ?? new(TakeFrame.IndexAt(melody.Notes[^1].EndMs + OutroMs));
        Live = new(melody, Take, this.parameters);
    }

    public Take Take { get; }

    public LiveScoring Live { get; }

    /// <summary>The semitones by which the song is being played higher. It may change at any time.</summary>
    public int Key
    {
        get;
        set => field = Math.Clamp(value, NUM_SKORVA_MIN_KEY, NUM_SKORVA_MAX_KEY);
    }

    /// <summary>How long after the song has played a moment the voice that sang along with it arrives.</summary>
    public int LatencyMs
    {
        get => Live.LatencyMs;
        set => Live.LatencyMs = value;
    }

    /// <summary>Listens to 48 kHz mono samples, in buffers of any size.</summary>
    /// <param name="songSeconds">The song time when the first of them arrived. Where it jumps, the scoring follows.</param>
    public void Hear(ReadOnlySpan<float> samples, double songSeconds)
    {
        var origin = songSeconds * 1000 - LatencyMs - samplesHeard / SamplesPerMs;
        if (originMs is not { } known || Math.Abs(origin - known) > StampToleranceMs)
            originMs = origin;
        samplesHeard += samples.Length;

        var firstFrame = TakeFrame.IndexAt(originMs.Value);
        while (tracker.TryRead(ref samples, out var voice))
            Keep(firstFrame + framesHeard++, new(voice, (short)Key));
    }

    /// <summary>Reports a replayed take up to a song time.</summary>
    public void ReplayTo(double songSeconds) => Live.AdvanceTo(TakeFrame.IndexAt(songSeconds * 1000));

    /// <summary>Goes on from another song time, and drops the records that wait. What is sung again is judged anew.</summary>
    public void Seek(double songSeconds)
    {
        lastFrame = TakeFrame.IndexAt(songSeconds * 1000) - 1;
        Live.MoveTo(lastFrame + 1);
        Live.DropWaitingRecords();
    }

    /// <summary>The result of the whole take so far; null when too little of the song was sung.</summary>
    public ScoreResultData? GetResult() => ResultBuilder.Build(melody, Take, parameters);

    void Keep(int index, TakeFrame frame)
    {
        if (Math.Abs(index - lastFrame) > SeekFrames)
            Live.MoveTo(index);
        lastFrame = index;
        Take[index] = frame;
        Live.AdvanceTo(index);
    }
}
