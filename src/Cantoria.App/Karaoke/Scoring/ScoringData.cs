/*
 * Gathers a frame's scoring results into public lists, one for each kind of record, and raises the
 * technique and star counters along the way. Crowl is the way in: a singer or a solo user reads
 * the engine's arrays, while a listener takes from the room what is due. A singer also hands each
 * accepted record to the room and sends at the end. Crowl only appends, so the lists grow until
 * Clear empties them; Reset also sets the time and the counters back.
 */
using TolvSmph.OnlineKaraoke;
using static Grisk.Skorva.SkorvaConstant;
using static Grisk.Skorva.SkorvaStruct;
using static TolvSmph.KaraokeManager;
using Skorva = Grisk.Skorva.Plugin;

namespace TolvSmph;

/// <summary>The scoring results that are new in this frame: from the engine, or for a listener from the room's singer.</summary>
public sealed class ScoringData
{
    /// <summary>
    /// Batch is the lists' starting capacity and also the most records of one kind that a listener
    /// takes in a single call.
    /// </summary>
    const int sendIntervalFramesForTechniqueCount = 30, Batch = REALTIME_SCORE_DATA_MAX_POOLS;

    public readonly List<StreamRatingResult400msData> userNoteDataList = new(Batch);
    public readonly List<NoteJudgeResultData> noteJudgeDataList = new(Batch);
    public readonly List<PageJudgeResultData> pageJudgeDataList = new(Batch);
    public readonly List<DetectedSingingTechniqueData> techniqueDataList = new(Batch);
    public readonly List<UserRawPitchData> userRawPitchDataList = new(Batch);

    public SingingTechniqueCounter? techniqueCounter;
    public PageStarCounter? starCounter;

    int sendIntervalFrameCounter;

    public static ScoringData Instance => Stage.Local<ScoringData>();

    /// <summary>The song time up to which the voice has been scored.</summary>
    public double accurateTimeSec { get; private set; }

    static OnlineKaraokeScoringDataTransceiver Room => OnlineKaraokeScoringDataTransceiver.Instance;

    /// <summary>Collects the new results. A listener takes only those that are due by <paramref name="targetTime"/>.</summary>
    public void Crowl(OnlineKaraokeMode mode, double targetTime)
    {
        if (mode == OnlineKaraokeMode.Listener)
            TakeFromRoom(targetTime);
        else if (mode == OnlineKaraokeMode.Singer)
        {
            // The order matters: this frame's techniques must be counted and accurateTimeSec moved
            // on before the counts are stamped with it, and SendData comes after the frame's last
            // Set call.
            TakeFromEngine(Room);
            SendCounts();
            Room.SendData();
        }
        else
            TakeFromEngine(room: null);
    }

    public void Clear()
    {
        userNoteDataList.Clear();
        noteJudgeDataList.Clear();
        pageJudgeDataList.Clear();
        techniqueDataList.Clear();
        userRawPitchDataList.Clear();
    }

    /// <summary>Drops what a listener's playback has jumped over.</summary>
    public void Clear(double targetTime)
    {
        // The comparison is strict: with a target of 30, a rating that starts at 29.9 goes and one
        // at 30 stays. The counters and accurateTimeSec are left as they are.
        userNoteDataList.RemoveAll(rating => rating.startTime < targetTime);
        noteJudgeDataList.RemoveAll(judgement => judgement.detectedTime < targetTime);
        pageJudgeDataList.RemoveAll(judgement => judgement.detectedTime < targetTime);
        techniqueDataList.RemoveAll(technique => technique.detectedTime < targetTime);
        userRawPitchDataList.RemoveAll(pitch => pitch.detectedTime < targetTime);
        // The room's waiting records are cut at the same time, or the next Crowl could bring the
        // skipped ones back.
        Room.Clear(targetTime);
    }

    public void Reset()
    {
        Clear();
        (accurateTimeSec, sendIntervalFrameCounter) = (0, 0);
        techniqueCounter?.Clear();
        starCounter?.Clear();
    }

    /// <summary>The records of one of the engine's arrays, up to the first that is empty.</summary>
    static ReadOnlySpan<T> Filled<T>(ReadOnlySpan<T> records, Func<T, uint> dataExsits)
    {
        var count = 0;
        // The length is checked first, so a full array is not read past its end. Flags of 1, 1, 0,
        // 1 give two records: the fourth is out of reach behind the gap.
        while (count < records.Length && dataExsits(records[count]) != FALSE)
            count++;
        return records[..count];
    }

    /// <summary>
    /// With a null room the records are only kept here, and nothing is passed on.
    /// </summary>
    void TakeFromEngine(OnlineKaraokeScoringDataTransceiver? room)
    {
        foreach (var rating in Filled(Skorva.GetStreamRatingResult400msDataArray(), static it => it.dataExsits))
        {
            userNoteDataList.Add(rating);
            room?.SetUserNote(rating);
        }
        foreach (var judgement in Filled(Skorva.GetNoteJudgeResultDataArray(), static it => it.dataExsits))
        {
            if (judgement.level == 0)
                continue;
            noteJudgeDataList.Add(judgement);
            room?.SetNoteJudgeResult(judgement);
        }
        foreach (var judgement in Filled(Skorva.GetPageJudgeResultDataArray(), static it => it.dataExsits))
        {
            // Level 0 earns no star and must not reach Add, which subtracts 1 from the level to
            // get the star type.
            if (judgement.level == 0)
                continue;
            Add(judgement);
            room?.SetPageJudgeResult(judgement);
        }
        foreach (var technique in Filled(Skorva.GetDetectedSingingTechniqueDataArray(), static it => it.dataExsits))
        {
            Add(technique);
            room?.SetSingingTechnique(technique);
        }
        foreach (var pitch in Filled(Skorva.GetUserRawPitchDataArray(), static it => it.dataExsits))
        {
            userRawPitchDataList.Add(pitch);
            // Records are taken in the array's order, so the last one sets the time; a frame
            // without pitch data leaves it unchanged.
            accurateTimeSec = pitch.detectedTime;
            room?.SetPitchData(pitch);
        }
    }

    void TakeFromRoom(double time)
    {
        var room = Room;
        // Each pass asks for one record of every kind. The loop goes on when one kind has run dry,
        // since another may still have some; anything beyond Batch is left for a later call.
        for (var i = 0; i < Batch; i++)
        {
            // The time moves on even for a record that is marked as empty, which is then kept out
            // of the list.
            if (room.TryGetPitchData(out var pitch, time))
                accurateTimeSec = pitch.detectedTime;
            if (pitch.dataExsits != FALSE)
                userRawPitchDataList.Add(pitch);
            if (room.TryGetUserNote(out var rating, time) && rating.dataExsits != FALSE)
                userNoteDataList.Add(rating);
            if (room.TryGetNoteJudgeResult(out var note, time) && note.dataExsits != FALSE)
                noteJudgeDataList.Add(note);
            if (room.TryGetPageJudgeResult(out var page, time) && page.dataExsits != FALSE)
                Add(page);
            if (room.TryGetSingingTechnique(out var technique, time) && technique.dataExsits != FALSE)
                Add(technique);
        }

        // The singer's own counts come last: they make up for techniques that were lost on the way.
        for (var i = 0; i < Batch && room.TryGetSingingTechniqueCount(out var counts, time); i++)
        {
            techniqueCounter?.SetCount(SingingTechniqueType.PORTUP, (uint)counts.portUp);
            techniqueCounter?.SetCount(SingingTechniqueType.VIBRATO, (uint)counts.vibrato);
            techniqueCounter?.SetCount(SingingTechniqueType.TREMOLO, (uint)counts.tremolo);
            techniqueCounter?.SetCount(SingingTechniqueType.FALL, (uint)counts.fall);
        }
    }

    void SendCounts()
    {
        if (sendIntervalFrameCounter < sendIntervalFramesForTechniqueCount)
            sendIntervalFrameCounter++;
        else if (techniqueCounter is { } counter)
        {
            Room.SetSingingTechniqueCount(new()
            {
                portUp = (int)counter.GetCount(SingingTechniqueType.PORTUP),
                vibrato = (int)counter.GetCount(SingingTechniqueType.VIBRATO),
                tremolo = (int)counter.GetCount(SingingTechniqueType.TREMOLO),
                fall = (int)counter.GetCount(SingingTechniqueType.FALL),
                detectedTime = accurateTimeSec,
            });
        }
    }

    void Add(PageJudgeResultData judgement)
    {
        pageJudgeDataList.Add(judgement);
        // Level 1 gives the star type with value 0, so level 3 raises the one with value 2.
        starCounter?.Increase((StarType)(judgement.level - 1));
    }

    void Add(DetectedSingingTechniqueData technique)
    {
        techniqueDataList.Add(technique);
        techniqueCounter?.Increase(technique.type);
    }
}
