using System.Buffers.Binary;
using static Grisk.Skorva.SkorvaStruct;

namespace TolvSmph.OnlineKaraoke;

/// <summary>
/// Carries the singer's live scoring to the listeners, who take each record out when their own playback reaches it.
/// A packet is six counts followed by that many records of each kind. What is lost is not sent again.
/// </summary>
public sealed class OnlineKaraokeScoringDataTransceiver
{
    public const byte ScoringControllerChannel = 0;

    const int HeaderSize = 6 * sizeof(int);

    readonly ScoringLane<UserRawPitchData> pitch = ScoringLanes.Pitch();
    readonly ScoringLane<StreamRatingResult400msData> userNote = ScoringLanes.UserNote();
    readonly ScoringLane<NoteJudgeResultData> noteJudge = ScoringLanes.NoteJudge();
    readonly ScoringLane<PageJudgeResultData> pageJudge = ScoringLanes.PageJudge();
    readonly ScoringLane<DetectedSingingTechniqueData> technique = ScoringLanes.Technique();
    readonly ScoringLane<DetectedSingingTechniqueCountData> techniqueCount = ScoringLanes.TechniqueCount();
    readonly ScoringLane[] lanes;

    // One packet's worth, written afresh every other frame.
    readonly byte[] packet = new byte[VoipController.MaxPacketSize];
    readonly BinaryWriter packetWriter;
    readonly byte[] received = new byte[VoipController.MaxPacketSize];
    readonly BinaryReader receivedReader;
    int frameCounter;

    public OnlineKaraokeScoringDataTransceiver()
    {
        lanes = [pitch, userNote, noteJudge, pageJudge, technique, techniqueCount];
        packetWriter = new BinaryWriter(new MemoryStream(packet));
        receivedReader = new BinaryReader(new MemoryStream(received));
        BinaryDataTransceiver.Instance.RegistorBinaryDataReceivedEvent(ScoringControllerChannel, OnPacket);
    }

    public static OnlineKaraokeScoringDataTransceiver Instance => Stage.Local<OnlineKaraokeScoringDataTransceiver>();

    public void SetPitchData(UserRawPitchData record) => pitch.Add(record);

    public void SetUserNote(StreamRatingResult400msData record) => userNote.Add(record);

    public void SetNoteJudgeResult(NoteJudgeResultData record) => noteJudge.Add(record);

    public void SetPageJudgeResult(PageJudgeResultData record) => pageJudge.Add(record);

    public void SetSingingTechnique(DetectedSingingTechniqueData record) => technique.Add(record);

    public void SetSingingTechniqueCount(DetectedSingingTechniqueCountData record) => techniqueCount.Add(record);

    public bool TryGetPitchData(out UserRawPitchData record, double time) => pitch.TryTake(out record, time);

    public bool TryGetUserNote(out StreamRatingResult400msData record, double time) => userNote.TryTake(out record, time);

    public bool TryGetNoteJudgeResult(out NoteJudgeResultData record, double time) => noteJudge.TryTake(out record, time);

    public bool TryGetPageJudgeResult(out PageJudgeResultData record, double time) => pageJudge.TryTake(out record, time);

    public bool TryGetSingingTechnique(out DetectedSingingTechniqueData record, double time) =>
        technique.TryTake(out record, time);

    public bool TryGetSingingTechniqueCount(out DetectedSingingTechniqueCountData record, double time) =>
        techniqueCount.TryTake(out record, time);

    /// <summary>Empties every queue, for a new song.</summary>
    public void Reset()
    {
        foreach (var lane in lanes)
            lane.Reset();
        frameCounter = 0;
    }

    /// <summary>Drops the received records up to a time that playback has jumped to.</summary>
    public void Clear(double targetTime)
    {
        foreach (var lane in lanes)
            lane.DropUntil(targetTime);
    }

    /// <summary>Called every frame by the singer. Every second call posts a packet; what does not fit waits.</summary>
    public void SendData()
    {
        if (frameCounter++ % 2 == 0)
            return;
        var records = packetWriter.BaseStream;
        records.Position = HeaderSize;
        for (var index = 0; index < lanes.Length; index++)
        {
            var count = lanes[index].Pack(packetWriter, room: packet.Length - (int)records.Position);
            BinaryPrimitives.WriteInt32LittleEndian(packet.AsSpan(index * sizeof(int)), count);
        }
        BinaryDataTransceiver.Instance.PostData(ScoringControllerChannel, packet.AsSpan(0, (int)records.Position));
    }

    void OnPacket(int senderId, byte[] data, int size)
    {
        if (size < HeaderSize || !KaraokeStartProtocol.Instance.IsSinger(senderId))
            return;
        // The usual packet is read through the kept reader; one beyond the size that packets keep to gets its own.
        var body = data.AsSpan(HeaderSize, size - HeaderSize);
        using var oversized = body.Length > received.Length ? new BinaryReader(new MemoryStream(body.ToArray())) : null;
        var records = oversized ?? receivedReader;
        if (oversized is null)
        {
            // A longer length clears the bytes that it adds, so the copy comes after it.
            receivedReader.BaseStream.SetLength(body.Length);
            receivedReader.BaseStream.Position = 0;
            body.CopyTo(received);
        }
        for (var index = 0; index < lanes.Length; index++)
        {
            if (!lanes[index].Unpack(records, BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(index * sizeof(int)))))
                return;
        }
    }
}
