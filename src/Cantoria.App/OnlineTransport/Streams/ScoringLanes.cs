/*
 * Builds the lanes that queue scoring records for sending and on arrival, by giving ScoringLane
 * three functions per record kind: which time decides when it is due, how to write it and how to
 * read it. Writer and reader must name the same fields in the same order, since the bytes carry no
 * tags and a slip shifts everything behind it. The machine at the other end must use the same
 * layout. Each call returns a new lane with its own empty queues.
 */
using System.Runtime.CompilerServices;
using Grisk.Skorva;
using static Grisk.Skorva.SkorvaStruct;

namespace TolvSmph.OnlineKaraoke;

/// <summary>The wire layouts of the scoring records: little-endian, unpadded, a flag in one byte.</summary>
static class ScoringLanes
{
    /// <summary>
    /// A record takes 14 bytes: two flags, a four-byte number and an eight-byte time, so a room of
    /// 100 bytes packs 7.
    /// </summary>
    public static ScoringLane<UserRawPitchData> Pitch() => new(
        record => record.detectedTime,
        (packet, record) =>
        {
            packet.Write(record.dataExsits != 0);
            packet.Write(record.isMeasured != 0);
            packet.Write(record.midiNumber);
            packet.Write(record.detectedTime);
        },
        packet => new()
        {
            dataExsits = ReadFlag(packet),
            isMeasured = ReadFlag(packet),
            midiNumber = packet.ReadInt32(),
            detectedTime = packet.ReadDouble(),
        });

    /// <summary>
    /// Due at endTime rather than startTime, so a listener gets the note once playback has reached
    /// its end. The layout adds up to 31 bytes: three flags, three ints and two doubles.
    /// </summary>
    public static ScoringLane<StreamRatingResult400msData> UserNote() => new(
        record => record.endTime,
        (packet, record) =>
        {
            packet.Write(record.dataExsits != 0);
            packet.Write(record.indexRefNote);
            packet.Write(record.indexSection);
            packet.Write(record.isMeasured != 0);
            packet.Write(record.isPassed != 0);
            packet.Write(record.midiNumber);
            packet.Write(record.startTime);
            packet.Write(record.endTime);
        },
        packet => new()
        {
            dataExsits = ReadFlag(packet),
            indexRefNote = packet.ReadInt32(),
            indexSection = packet.ReadInt32(),
            isMeasured = ReadFlag(packet),
            isPassed = ReadFlag(packet),
            midiNumber = packet.ReadInt32(),
            startTime = packet.ReadDouble(),
            endTime = packet.ReadDouble(),
        });

    public static ScoringLane<NoteJudgeResultData> NoteJudge() => Judgement<NoteJudgeResultData>();

    public static ScoringLane<PageJudgeResultData> PageJudge() => Judgement<PageJudgeResultData>();

    public static ScoringLane<DetectedSingingTechniqueData> Technique() => new(
        record => record.detectedTime,
        (packet, record) =>
        {
            packet.Write(record.dataExsits != 0);
            // The cast picks the four-byte overload that ReadInt32 expects, whatever type
            // underlies the enum.
            packet.Write((int)record.type);
            packet.Write(record.detectedTime);
        },
        packet => new()
        {
            dataExsits = ReadFlag(packet),
            type = (SkorvaConstant.SingingTechniqueType)packet.ReadInt32(),
            detectedTime = packet.ReadDouble(),
        });

    public static ScoringLane<DetectedSingingTechniqueCountData> TechniqueCount() => new(
        record => record.detectedTime,
        (packet, record) =>
        {
            packet.Write(record.portUp);
            packet.Write(record.vibrato);
            packet.Write(record.tremolo);
            packet.Write(record.fall);
            packet.Write(record.detectedTime);
        },
        packet => new()
        {
            portUp = packet.ReadInt32(),
            vibrato = packet.ReadInt32(),
            tremolo = packet.ReadInt32(),
            fall = packet.ReadInt32(),
            detectedTime = packet.ReadDouble(),
        });

    /// <summary>A note's and a page's judgement have one layout, in memory and on the wire, so they are written alike.</summary>
    static ScoringLane<T> Judgement<T>() where T : unmanaged => new(
        record => Unsafe.BitCast<T, NoteJudgeResultData>(record).detectedTime,
        (packet, judgement) =>
        {
            // BitCast reinterprets the bytes without converting fields, and throws if the two
            // structs differ in size. It does not compare field order, so a field moved in only
            // one of them would be sent under the wrong meaning.
            var record = Unsafe.BitCast<T, NoteJudgeResultData>(judgement);
            packet.Write(record.dataExsits != 0);
            packet.Write(record.indexRefNote);
            packet.Write(record.level);
            packet.Write(record.detectedTime);
        },
        packet => Unsafe.BitCast<NoteJudgeResultData, T>(new()
        {
            dataExsits = ReadFlag(packet),
            indexRefNote = packet.ReadInt32(),
            level = packet.ReadUInt32(),
            detectedTime = packet.ReadDouble(),
        }));

    /// <summary>
    /// A flag other than 0 was sent as true, so it comes back as exactly 1: a 5 put in is a 1 taken
    /// out.
    /// </summary>
    static uint ReadFlag(BinaryReader packet) => packet.ReadBoolean() ? 1u : 0u;
}
