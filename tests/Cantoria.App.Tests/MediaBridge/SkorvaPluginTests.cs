/*
 * Drives the scoring library over a sung melody on a fake sound card and checks scores,
 * recordings, echo cancelling and report texts. The constructor starts the mixer, opens a capture
 * and sets a skilled singer going. Begin then loads the reference, opens a silent song and starts
 * scoring, Play moves the card on and gathers the detected times in clock, and Finish stops and
 * fetches the result. Begin must come before Play, which requires scoring to be under way at each
 * step.
 */
using Cantoria.Media;
using Cantoria.Scoring;
using Grisk;
using Grisk.Fonix;
using Grisk.Skorva;
using static Grisk.Skorva.SkorvaConstant;
using static Grisk.Skorva.SkorvaStruct;
using Plugin = Grisk.Skorva.Plugin;

namespace Cantoria.App.Tests.MediaBridge;

/// <summary>The binding between a real mixer and microphone, driven as the karaoke session drives it.</summary>
public sealed class SkorvaPluginTests : IDisposable
{
    const int LatencyMs = 150, SongSeconds = 24;

    readonly TempFolder folder = new();
    readonly FakeSoundCard card = new();
    readonly Stage stage = new();
    readonly IDisposable capture;
    readonly List<double> clock = [];
    StreamSource? song;

    public SkorvaPluginTests()
    {
        stage.Provide<IAudioOutput>(card).Provide<IAudioInput>(card).Provide(AppPaths.CreateIn(folder.Path));
        AudioRuntime.Mixer.Start();
        capture = AudioRuntime.Microphone.Capture()!;
        Plugin.InitializeLibrary();
        // The singer is late by the same latency that Begin tells the library, so the full rhythm
        // score also shows that the delay is taken off.
        card.SingAlong(Singer.Skilled.Sing(TestMelody.Tune), LatencyMs);
    }

    public void Dispose()
    {
        capture.Dispose();
        stage.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void ASongWithAPauseIsScoredInSongTimeAndReplaysFromItsFile()
    {
        Begin(PbxStatus.RECORING);
        Play(6.5);
        song!.IsPaused = true;
        Play(2);
        song.IsPaused = false;
        Play(17);
        // The song ran for 6.5 s and 17 s with a 2 s pause between; a clock that ran on through
        // the pause would be 2 s ahead.
        Assert.Equal(song.HeardFrames / 48000.0, clock[^1], 0.1);
        Assert.Equal(clock.Order(), clock);
        var sung = Finish();

        Assert.InRange(sung.totalScore, 97_000, 100_000);
        Assert.Equal((5, sung.totalScore), (sung.rhythmScore, Plugin.GetIntermediateScore()));
        var updates = Plugin.GetNumIntermediateScoreUpdateTimingsMs();
        Assert.InRange(Plugin.GetIntermediateScoreUpdateTimingsMs(updates - 1), 21_000, 23_000);
        Assert.False(Plugin.SavePbxData(folder["missing/take.pbx"]));
        Assert.True(Plugin.SavePbxData(folder["take.pbx"]));
        Assert.False(Plugin.LoadPbxData(folder["missing.pbx"]));
        Assert.True(Plugin.LoadPbxData(folder["take.pbx"]));

        // With the singer silent, the replays can get their score only from the recording.
        card.Voice = null;
        PbxStatus[] replays = [PbxStatus.PLAYBACK_RECORDED_STREAM_FROM_MEMORY, PbxStatus.PLAYBACK_RECORDED_STREAM_FROM_FILE];
        foreach (var status in replays)
        {
            Begin(status);
            Play(1);
            OpenSong(seconds: 12);
            Plugin.SeekScoring(12);
            Plugin.StartScoring();
            // Nothing has been played since the jump to 12 s, so these four come from the
            // recording up to that point.
            Assert.Equal(4, Plugin.GetIntermediateTechniqueCount(SingingTechniqueType.VIBRATO));
            Play(1);
            Assert.InRange(clock[^1], 12.9, 13.2);
            // The replay stops at about 13 s, yet the result must equal that of the whole
            // recording, byte for byte.
            Assert.Equal(ToBytes(sung), ToBytes(Finish()));
        }

        // Neither the result nor the stream of one song may pass for the next one's.
        var stale = new ScoreResultData();
        Plugin.PrepareReferenceData();
        Assert.False(Plugin.GetScoreResultData(ref stale));
        Begin(PbxStatus.NORMAL);
        Assert.False(Plugin.SavePbxData(folder["other.pbx"]));
    }

    [Fact]
    public void TheEchoIsCancelledOnlyWhileScoringOverALoudspeaker()
    {
        Begin(PbxStatus.NORMAL);
        foreach (var route in new[] { AudioRoute.Speaker, AudioRoute.Wired, AudioRoute.Speaker })
        {
            card.Route = route;
            Play(0.1);
            Assert.Equal(route == AudioRoute.Speaker, AudioRuntime.Microphone.IsScoredOverLoudspeaker);
        }
        Plugin.StopScoring();
        // The loudspeaker is still the route here, so it is the end of scoring that switches the
        // cancelling off.
        Assert.False(AudioRuntime.Microphone.CancelsEcho);
    }

    [Fact]
    public void AMalformedReferenceScoresNothing()
    {
        var (bytes, reference) = (TestMelody.Tune.ToBytes(), new ScoreReferenceData());
        Assert.True(Plugin.ConvertScoreReferenceData(bytes, uint.MaxValue, ref reference));
        Assert.Equal((59, 74, 28, 2500), (reference.minMidiNumber, reference.maxMidiNumber, reference.header.numNotes,
            reference.notesFinishTimeMiliSec[0]));

        // Only the first 100 bytes are passed, so the reference is cut short. The struct still
        // holds the good data converted above, so a FALSE in isValid must have been written by
        // GetScoreReferenceData.
        Plugin.SetScoreReferenceRawData(bytes, 100);
        Plugin.PrepareReferenceData();
        Plugin.GetScoreReferenceData(ref reference);
        Plugin.StartScoring();
        Assert.Equal((FALSE, false, 0), (reference.isValid, Plugin.IsScoring(), Plugin.GetUserRawPitchDataArray().Length));
    }

    [Fact]
    public void EveryAdviceHasItsOwnTextAndAnyOtherNumberThePlaceholder()
    {
        var texts = Enum.GetValues<Advice>().Select(advice => Report((int)advice)).ToList();

        Assert.DoesNotContain(ScoreReportReader.invalidReportString, texts);
        Assert.Distinct(texts);
        Assert.Equal(ScoreReportReader.invalidReportString, Report(15));
        Assert.Equal(ScoreReportReader.invalidReportString, ScoreReportReader.GetScoreReportFromJson(10, "not JSON"));

        // Only the numbers that a report can carry have a text, whatever else the file holds.
        const string file = """{ "ScoreReport15": "fifteen", "ScoreReport221": "two two one", "ScoreReport3010": "too far" }""";
        Assert.Equal(["－－－－", "two two one", "－－－－"],
            ((int[])[15, 221, 3010]).Select(id => ScoreReportReader.GetScoreReportFromJson(id, file)));

        static string Report(int id)
        {
            var text = "";
            // The callback comes only while the returned sequence is walked, which Count does to
            // its end.
            _ = ScoreReportReader.GetScoreReportAsync(id, read => text = read).Count();
            return text;
        }
    }

    /// <summary>
    /// Reference and latency are set before PrepareReferenceData, and the song is opened before
    /// StartScoring so that song time is there from the first step.
    /// </summary>
    void Begin(PbxStatus status)
    {
        var reference = TestMelody.Tune.ToBytes();
        Plugin.SetScoreReferenceRawData(reference, (uint)reference.Length);
        Plugin.SetMicLatencyMs(LatencyMs);
        Plugin.PrepareReferenceData();
        Plugin.SetPbxStatus(status);
        OpenSong(seconds: 0);
        Plugin.StartScoring();
    }

    void OpenSong(int seconds)
    {
        const int frames = SongSeconds * AudioFormat.SampleRate;
        song?.Dispose();
        song = AudioRuntime.Mixer.OpenStream(Bus.Music, seconds * AudioFormat.SampleRate, frames);
        song.Write(new float[frames * AudioFormat.Channels]);
        song.IsPaused = false;
        // Each new stream must be followed anew, or song time would still be read from the
        // disposed one.
        SongClock.Follow(song.PositionAt);
    }

    void Play(double seconds)
    {
        for (var step = 0; step < seconds * 60; step++)
        {
            card.Pump();
            Assert.True(Plugin.IsScoring());
            // The array is filled from the front, and the first entry without data ends it.
            clock.AddRange(Plugin.GetUserRawPitchDataArray().ToArray()
                .TakeWhile(it => it.dataExsits != 0).Select(it => it.detectedTime));
        }
    }

    static ScoreResultData Finish()
    {
        var result = new ScoreResultData();
        Plugin.StopScoring();
        Assert.True(Plugin.GetScoreResultData(ref result));
        return result;
    }
}
