/*
 * Plays a song on either player while a singer sings its own melody in tune, and checks the rhythm
 * score and two radar values. The reference and the microphone latency are set before
 * PrepareReferenceData, and scoring starts as the held song is released.
 */
using Cantoria.Service.Catalogue;
using Grisk.Fonix;
using Grisk.Skorva;
using Plugin = Grisk.Skorva.Plugin;

namespace Cantoria.App.Tests.MediaBridge;

public sealed class ScoredSongTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheScoringKeepsTimeWithEitherPlayer(bool isTelop)
    {
        using var bench = new SongBench(new([new TestSong()]), isTelop);
        var melody = SongMelody.Of(bench.Service.Get<SongCatalogue>().Songs[0].Open())!;
        var reference = melody.ToBytes();
        Plugin.SetScoreReferenceRawData(reference, (uint)reference.Length);
        Plugin.SetMicLatencyMs(30);
        Plugin.PrepareReferenceData();
        bench.Card.SingAlong(Singer.InTune.Sing(melody));

        bench.Cue();
        Assert.True(Mic.Start());
        bench.Player.Pause(false);
        Plugin.StartScoring();
        // Scoring must still be running when the song ends, so that it is StopScoring that closes
        // the result.
        bench.StepUntil(() => Plugin.IsScoring() && bench.Player.status == Grisk.Cinvo.Player.Status.PlayEnd);
        Plugin.StopScoring();

        var result = new SkorvaStruct.ScoreResultData();
        Assert.True(Plugin.GetScoreResultData(ref result));
        Assert.Equal((100, 100), (result.radarChartEntry[0], result.radarChartEntry[3]));
        Assert.InRange(result.rhythmScore, 4, 6);
    }
}
