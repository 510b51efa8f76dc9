/*
 * Has a singer send a listener extreme numbers and times, and passes if no exception or failed
 * wait stops the run. Records go out during the song through SendRecords, and afterwards Result
 * fills whole score results that are shown on the listener's screen directly. Both draw from the
 * same seeded generator, so the order of the draws decides which values are tried.
 */
using System.Runtime.InteropServices;
using Grisk.Skorva;
using TolvSmph.OnlineKaraoke;
using static Grisk.Skorva.SkorvaStruct;

namespace Cantoria.App.Tests.OnlineRooms;

/// <summary>The singer may send scoring records and a result, and only the screens that read them vet their values.</summary>
public sealed class HostileSingerTests
{
    static readonly int[] Awkward = [int.MinValue, -1, 0, 1, 2, 5, 60, 200, 70_000, int.MaxValue];
    static readonly double[] AwkwardTimes = [double.NaN, double.NegativeInfinity, -1e300, -1, 0, 1e300];

    readonly Random random = new(1);

    int Number => Awkward[random.Next(Awkward.Length)];

    [Fact]
    public void ImpossibleValuesFromTheSingerDoNotBreakAListener()
    {
        using var party = new Party(new TestSong("さくら"));
        var (singer, listener) = (party.Owner, party.Join("はなこ"));
        party.OpenRoom();
        party.BookDirectly(singer, "さくら");
        var song = singer.Find<OnlineRoomManager>().BookingList[0].PrepareKaraokeInfo;
        (song.Key, song.OriginalKey, song.ArtistName) = (int.MaxValue, int.MinValue, "\0\n\u202e");

        // The condition also drives the test: each check sends another batch of records, until the
        // song leaves Singing.
        party.Sing(singer, "さくら", Singer.InTune).WaitUntil(() =>
        {
            SendRecords(singer.SongTimeMs / 1000);
            return OnlineKaraokeManager.Instance.State != OnlineKaraokeManagerState.Singing;
        });

        listener.WaitFor("総合得点");
        for (var round = 0; round < 10; round++)
        {
            listener.Find<OnlineScoringResult>().ShowResult(Result());
            // Capturing the screen makes the result go through drawing too, where a bad value
            // could still throw after ShowResult has returned.
            listener.Run(0.3).Host.Capture().Dispose();
        }
    }

    void SendRecords(double now)
    {
        var room = OnlineKaraokeScoringDataTransceiver.Instance;
        // About half the batches use the current time; the others draw an awkward one, capped at
        // now. So 1e300 becomes now, -1 stays -1, and NaN stays NaN because Math.Min passes it on.
        var past = random.Next(2) == 0 ? now : Math.Min(now, AwkwardTimes[random.Next(AwkwardTimes.Length)]);
        room.SetPitchData(new() { dataExsits = 1, isMeasured = 1, midiNumber = Number, detectedTime = past });
        room.SetUserNote(new()
        {
            dataExsits = 1,
            isMeasured = 1,
            indexRefNote = Number,
            indexSection = Number,
            midiNumber = Number,
            startTime = AwkwardTimes[random.Next(AwkwardTimes.Length)],
            endTime = past,
        });
        room.SetNoteJudgeResult(new() { dataExsits = 1, indexRefNote = Number, level = (uint)Number, detectedTime = past });
        room.SetPageJudgeResult(new() { dataExsits = 1, indexRefNote = Number, level = (uint)Number, detectedTime = past });
        var technique = (SkorvaConstant.SingingTechniqueType)Number;
        room.SetSingingTechnique(new() { dataExsits = 1, type = technique, detectedTime = past });
        room.SetSingingTechniqueCount(new() { portUp = Number, fall = Number, detectedTime = past });
    }

    ScoreResultData Result()
    {
        var result = new ScoreResultData();
        // Views the struct as a run of ints and overwrites each in place, so a new field is
        // covered without a change here. The cast throws if the struct ever holds a reference.
        foreach (ref var field in MemoryMarshal.Cast<ScoreResultData, int>(new Span<ScoreResultData>(ref result)))
            field = Number;
        return result;
    }
}
