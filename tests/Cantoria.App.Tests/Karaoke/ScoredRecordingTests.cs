/*
 * Follows one scored recording through its whole life: sung, replayed, saved, found again after a
 * restart, replayed from the history and deleted. SungBars plays up to the last note and reads the
 * bars drawn on the staff, so the live bars serve as the measure for each replay. The steps build
 * on each other and on the files of the take, which is why they form a single test.
 */
using static TolvSmph.KaraokeManager;

namespace Cantoria.App.Tests.Karaoke;

public sealed class ScoredRecordingTests
{
    const int LastNoteMs = 8700;

    static readonly TestSong Song = new("さくら") { Lyrics = ["さ|く|ら|や|よ|い"], IntroMs = 6000, OutroMs = 2000 };

    [Fact]
    public void AScoredTakeIsReplayedSavedFoundAfterARestartReplayedWithItsStaffAndDeleted()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        app.OpenSongPage(Song.Title).Choose("キー", "♯2").ChooseScoring().Choose("録音・撮影", "録音");
        // The singer is transposed by the same two semitones as the key chosen above, so the voice
        // follows the shifted melody.
        var sung = SungBars(app.Sing(Singer.Flat with { Transpose = 2 }));
        var total = app.WaitForResult().Run(0.5).ShownTotal;
        // Without a minimum, two empty lists of bars would count as equal and the comparisons
        // below would prove nothing.
        Assert.True(sung.Length >= 5);

        Assert.Equal(sung, SungBars(app.Tap("再生").WaitForSession(State.Playing)));
        app.WaitForSession(State.ScoreResult).Tap("終了").Tap("はい").WaitFor("保存しました").Tap("閉じる").WaitForSession(State.Stop);

        app.Restart().WaitForHome().Tap("りれき").Tap("録音・撮影").WaitFor($"{total:F3}");
        var item = Assert.Single(SystemData.SystemRecData.AudioItems);
        string[] files = [.. new[] { item.AudioFilePath, item.PbxFilePath }.Select(SystemRecData.CombinePersistentFilePath)];
        Assert.All(files, file => Assert.True(File.Exists(file)));

        // With no microphone present, the bars of this replay can come only from the saved files.
        app.SoundCard.HasMicrophone = false;
        Assert.Equal(sung, SungBars(app.Tap(Song.Title).Settle().Tap("再生する").WaitForSession(State.Playing)));
        var heard = app.SoundCard.Record(() => app.Run(0.2)).Channel(0);
        // The replay must sound in the key it was sung in: two semitones are a factor of 2^(2/12),
        // about 1.12.
        Assert.InRange(heard.PartialNear(Song.BackingHz * Math.Pow(2, 2 / 12.0)).Cents, -10, 10);

        // After a seek and a pause the staff is drawn anew from there on.
        app.TapPanel("一時停止").Tap("再生位置").Run(1).Tap("再生").WaitUntil(() => app.SongTimeMs < 7000);
        // The seek skips the beginning, so only the last three bars are compared.
        Assert.Equal(sung[^3..], SungBars(app)[^3..]);

        app.WaitForSession(State.Stop).Step(2).Press(Key.Escape).Tap("りれきから削除").Tap("はい").WaitFor("録音はまだありません");
        Assert.DoesNotContain(files, File.Exists);
        // The count covers the live song and the replays, so replaying must not register the score
        // again.
        Assert.Equal(1, app.Service.Faults.CountOf("RegisterScoringForClassic"));
    }

    /// <summary>Plays on to the last note, and answers the bars before it.</summary>
    static (double Start, int MidiNumber, StaffLook.BarLook Look)[] SungBars(Journey app) =>
    [
        .. app.PlayUntil(LastNoteMs).Find<ScoringController>().displayPage.userNote.Bars
            .Where(bar => bar.Time.start < 8.5).Select(bar => (Math.Round(bar.Time.start, 2), bar.MidiNumber, bar.Look)),
    ];
}
