/*
 * Checks scored songs from the first note to the result: that sound, lyric wipe and cursor agree
 * in time, that a score is registered once, and what becomes of it when the service, the
 * microphone or the singer fails. FirstNote measures the three moments within one recorded second
 * of the Blocks song. Finish takes the session through its result screen and back to Stop, which
 * must happen before the next song opens. Requests are counted, stalled or failed by name through
 * the service's faults.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Cantoria.Media;
using SkiaSharp;
using static Grisk.Skorva.SkorvaStruct;
using static TolvSmph.KaraokeManager;

namespace Cantoria.App.Tests.Karaoke;

public sealed class ScoredSongTests
{
    const string Register = "RegisterScoringForClassic", Detail = "GetScoringDetailForClassic";

    static readonly TestSong Song = new(), LongSong = new() { Lyrics = ["さ|く|ら|さ|く|ら", "や|よ|い|の"], OutroMs = 3000 };

    // Nothing sounds but the melody, so the first sound is its first note.
    // A full block has no margin, so its first pixel is wiped as the syllable begins.
    static readonly TestSong Blocks = new()
    {
        Lyrics = ["█|█|█", "█|█|█"], IntroMs = 7000, BackingHz = 0, GuideVocal = true, Headers = ["#INSTRUMENTAL:guide.wav"],
    };

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void TheHeardNoteTheWipeAndTheCursorAgreeWithin40Ms(bool isTelop, int key)
    {
        using var app = Journey.AsNewMember("たろう", Blocks);
        app.OpenSong(KaraokeMode.Scoring, isTelop: isTelop, adjust: session => session.SetKey(key));
        var (noteMs, wipeMs, cursorMs) = FirstNote(app);

        // If the latest and the earliest moment lie at most 40 ms apart, each pair of them does
        // too.
        double[] moments = [noteMs, wipeMs, cursorMs];
        Assert.InRange(moments.Max() - moments.Min(), 0, 40);
    }

    // What the latency screen shows is what the wipe waits for; the log adds the view's fixed frame-sync offset to it.
    [Theory]
    [InlineData(null, "0 ms（機器の報告値）")]
    [InlineData("250", "250 ms（補正値）")]
    public void TheDisplayLatencyInForceIsTheOneShownLoggedAndWaitedFor(string? picked, string shown)
    {
        using var app = Journey.AsNewMember("たろう", Blocks).Tap("メニュー").Tap("音のずれの調整");
        // Without a pick the value reported by the device applies, here 0 ms; a picked one
        // replaces it.
        if (picked is not null)
            app.Tap("表示遅延補正の補正値").Pick(picked);
        app.WaitFor($"使用中の値：{shown}").Tap("ホーム");

        var (noteMs, wipeMs, cursorMs) = FirstNote(app.OpenSong(KaraokeMode.Scoring, isTelop: true));
        // The expected latency is the number before the first space, so "250 ms（補正値）" gives 250
        // and the wipe must trail the sound by 210 to 290 ms.
        var latencyMs = int.Parse(shown.Split(' ')[0], CultureInfo.InvariantCulture);
        Assert.InRange(wipeMs - noteMs, latencyMs - 40, latencyMs + 40);
        Assert.InRange(cursorMs - noteMs, latencyMs - 40, latencyMs + 40);
        Assert.Contains($"ScoringController DisplayLatency:{latencyMs + Grisk.PlaybackOffsets.FrameSyncMs} ms, SkorvaLatency:30 ms", app.Log.Lines);
    }

    /// <summary>When, in the second about the first note of <see cref="Blocks"/>, it is heard, wiped and reached by the cursor.</summary>
    static (double NoteMs, double WipeMs, double CursorMs) FirstNote(Journey app)
    {
        var song = Blocks;
        // Stopping half a second early puts the note near the middle of the second recorded below.
        app.PlayUntil(song.IntroMs - 500);
        var (staff, cursor) = (app.Find<ScoringController>(), app.Find<Cursor>());
        var window = staff.displayPage.displayTimeSec;
        // Time maps linearly onto the width of the staff page. If a page began at 4 s and lasted
        // 10 s, the note at 7 s would lie at 3/10 of the width.
        var noteX = MusicStaffConstants.Page.AreaSize.X * (song.IntroMs / 1000.0 - window.start) / window.span;

        double? wipeMs = null, cursorMs = null;
        // Starting from the largest value keeps the first frame from counting as growth, whatever
        // colour is already on screen.
        var colouredBefore = int.MaxValue;
        // The frames are stepped inside the recording, so frame times and sample positions count
        // from the same start and can be compared.
        var heard = app.SoundCard.Record(() =>
        {
            for (var frame = 1; frame <= Stage.FramesPerSecond; frame++)
            {
                app.Step();
                var now = 1000.0 * frame / Stage.FramesPerSecond;
                // The assignment happens only while the value is null, so the first growth is kept
                // and the screen is no longer captured after that.
                wipeMs ??= IsWiping() ? now : null;
                cursorMs ??= staff.IsVisible && cursor.PagePosition >= noteX ? now : null;
            }
        });

        var noteMs = AudioFormat.ToMilliseconds(Array.FindIndex(heard.Channel(0), sample => Math.Abs(sample) > 0.1));
        // If the wipe or the cursor did not arrive within the second, reading Value throws and the
        // test fails.
        return (noteMs, wipeMs!.Value, cursorMs!.Value);

        // The count-in's dots have the wipe's colour too, but they only ever shrink.
        bool IsWiping()
        {
            using var screen = app.Host.Capture();
            // Only the lower half of the picture is counted, with each four bytes read as one
            // colour.
            var lowerHalf = MemoryMarshal.Cast<byte, SKColor>(screen.Pixels[(screen.Pixels.Length / 2)..]);
            var coloured = lowerHalf.ToArray().Count(pixel => pixel is { Red: > 250, Green: < 160 });
            var hasGrown = coloured > colouredBefore;
            colouredBefore = coloured;
            return hasGrown;
        }
    }

    [Fact]
    public void EachSongIsRegisteredOnceAndComparedWithThoseBefore()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        var first = Finish(app.OpenSong(KaraokeMode.Scoring, Singer.InTune));
        Assert.InRange(first.totalScore, 80_000, 100_000);
        Assert.Equal((0u, 2026, 5, 15), (first.scoreHistoryExists[0], first.dateYear, first.dateMonth, first.dateDay));

        // The second song's details are held back so that playback is stopped while its result is
        // still pending. The count reaches 2 because the first song has already asked once.
        app.Service.Faults.Stall(Detail);
        app.OpenSong(KaraokeMode.Scoring, Singer.Flat, isTelop: true);
        app.WaitUntil(() => app.Service.Faults.CountOf(Detail) == 2, seconds: 600);
        app.Session.StopPlayback();
        app.Run(2).Service.Faults.Clear();
        var second = Finish(app);

        // One registration for each of the two songs: stopping during the wait neither lost the
        // second nor sent it again.
        Assert.Equal(2, app.Service.Faults.CountOf(Register));
        // The first song is now the newest entry in the second one's history, and the place behind
        // it is still empty.
        Assert.Equal((first.totalScore, 0u), (second.scoreHistoryScore[0], second.scoreHistoryExists[1]));
        Assert.InRange(second.totalScore_NationalAverage, second.totalScore, first.totalScore);

        // Stopped before it began, a song has no score, and must not take the last one for its own.
        app.OpenSong(KaraokeMode.Scoring, isTelop: true).WaitForSession(State.Playing);
        app.Press(Key.Escape).WaitForSession(State.Stop);
        Assert.Equal(2, app.Service.Faults.CountOf(Register));
    }

    [Theory]
    [InlineData(Register, "採点結果の登録に失敗しました")]
    [InlineData(Detail, "一部の\n情報が表示されません")]
    public void ARequestThatFailsIsTriedOnceMoreAndTheResultIsStillShown(string failing, string message)
    {
        using var app = Journey.AsNewMember("たろう", Song);
        app.Service.Faults.Fail(failing);

        var result = Finish(app.OpenSong(KaraokeMode.Scoring, Singer.InTune, isTelop: true).WaitFor(message).Tap("閉じる"));

        // Two requests are the first try and a single repeat. The fields the service would have
        // filled stay at -1, while the score itself is still handed out.
        Assert.Equal((2, -1, -1), (app.Service.Faults.CountOf(failing), result.totalScore_NationalAverage, result.dateYear));
    }

    [Fact]
    public void AServiceKilledInMidSongStillLeadsToAResult()
    {
        using var app = Journey.AsNewMember("たろう", Song).OpenSong(KaraokeMode.Scoring, Singer.InTune).PlayUntil(3000);

        app.Service.Kill();

        // The score does not depend on the service; only its registration fails, and closing that
        // message leads on to the result.
        Assert.InRange(Finish(app.WaitFor("採点結果の登録に失敗しました").Tap("閉じる")).totalScore, 50_000, 100_000);
    }

    [Fact]
    public void SilenceIsToldAndAnInterruptedSongKeepsWhatWasSung()
    {
        using var app = Journey.AsNewMember("たろう", LongSong).OpenSong(KaraokeMode.Scoring, isTelop: true);
        // Nobody sings here, so declining the retry ends in Error and nothing is registered.
        app.WaitFor("マイクからの入力が無かったため").Tap("いいえ").WaitForSession(State.Error);
        Assert.Equal(0, app.Service.Faults.CountOf(Register));

        // An interruption at 4500 ms brings up a question, and declining to start over still leads
        // to a registered result. At 7500 ms the result is reached with no question to answer.
        app.OpenSong(KaraokeMode.Scoring, Singer.InTune, isTelop: true).PlayUntil(4500).Minimise().Restore();
        Finish(app.WaitFor("採点を継続できません").Tap("いいえ"));
        Assert.Equal(1, app.Service.Faults.CountOf(Register));

        app.OpenSong(KaraokeMode.Scoring, Singer.InTune, isTelop: true).PlayUntil(7500).Minimise().Restore();
        Finish(app);
    }

    [Fact]
    public void AMicrophonePulledOutInMidSongIsNamedAsTheCause()
    {
        using var app = Journey.AsNewMember("たろう", LongSong).OpenSong(KaraokeMode.Scoring, Singer.InTune, isTelop: true);

        app.PlayUntil(1500).SoundCard.HasMicrophone = false;

        app.WaitFor("マイクが見つからないため");
    }

    [Fact]
    public void ASongWithoutReferenceDataIsSungUnscored()
    {
        using var app = Journey.AsNewMember("たろう", Song);

        app.OpenSong(KaraokeMode.Scoring, isTelop: true, adjust: session => session.SetReferenceData(null, 0));

        // A live scored song offers no pause, so a pause button shows that the session fell back
        // to plain singing. It then ends in Stop, without a result screen.
        Assert.True(app.PlayUntil(100).CanTap("一時停止"));
        Assert.True(app.WaitForSession(State.Stop).Session.IsStopped);
    }

    /// <summary>
    /// Whatever follows the first eight digits is ignored. "2024013" is one digit short, and
    /// "-2024013" has eight characters but begins with a sign; such texts give -1 for each part.
    /// </summary>
    [Theory]
    [InlineData("20240131235959", 2024, 1, 31)]
    [InlineData("", -1, -1, -1)]
    [InlineData("2024013", -1, -1, -1)]
    [InlineData("2024/01/31", -1, -1, -1)]
    [InlineData("-2024013", -1, -1, -1)]
    public void ADateThatDoesNotBeginWithEightDigitsIsNone(string text, int year, int month, int day) =>
        Assert.Equal((year, month, day), ParseDate(text));

    /// <summary>Waits for the result screen, and leaves it.</summary>
    static ScoreResultData Finish(Journey app)
    {
        // The result can be fetched only while the session shows it. The same structure is then
        // completed by the setup call, and FinishScoreResult lets the session move on to Stop.
        var (session, result) = (app.WaitForSession(State.ScoreResult).Session, default(ScoreResultData));
        Assert.True(session.GetScoreResult(ref result));
        session.SetupScoreResultBeforeShow(ref result);
        session.FinishScoreResult();
        app.WaitForSession(State.Stop);
        return result;
    }
}
