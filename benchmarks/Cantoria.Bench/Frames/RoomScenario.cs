/*
 * Runs two journeys on one service: the singer creates a room, the friend joins by its number, and
 * the singer books and starts a song. During this set-up each journey's Meanwhile steps the other,
 * so that one side can answer while the other waits. In the measured part the callback given to
 * Run steps the friend before each of the singer's frames.
 */
using Cantoria.Engine;
using Cantoria.Service.Catalogue;
using Cantoria.Testing;
using TolvSmph;
using TolvSmph.OnlineKaraoke;

namespace Cantoria.Bench;

/// <summary>The singer's frames of a scored song in an online room, with a friend listening, in real time.</summary>
sealed class RoomScenario : IFrameScenario
{
    const string Title = "朧月夜";
    const int Seconds = 60;

    public string Name => "room";

    public IEnumerable<(string, double)> Measure(Journey app)
    {
        using var friend = new Journey(app.Service, nickname: "はなこ") { TurnsClock = false };
        // Stepping one journey may call its Meanwhile, which would step the other, and so on
        // without end; this flag makes the nested call return at once.
        var isStepping = false;
        (app.Meanwhile, friend.Meanwhile) = (_ => StepBeside(friend), _ => StepBeside(app));
        friend.WaitForHome();

        app.Tap("ユニソーラ").Tap("カラオケルームをつくる").WaitFor("ルームをオープンする");
        // The friend's steps may have left another stage current, so the singer's is put back
        // before OnlineLobby.Instance is read.
        app.Stage.MakeCurrent();
        var number = OnlineLobby.Instance.LobbyId;
        friend.Tap("ユニソーラ").Tap("カラオケルームに参加する").WaitFor("ルームナンバーを入力").Type(number).Tap("入室する");
        app.WaitFor("はなこ").Tap("ルームをオープンする");
        app.WaitUntil(() => app.CanTap("曲をさがす"), "the room");
        app.Tap("曲をさがす").Settle().OpenSongPage(Title).ChooseScoring().Tap("予約する").WaitFor("楽曲を予約しました");
        app.WaitUntil(() => app.CanTap("スタート"), "the booking");

        var song = app.Service.Get<SongCatalogue>().Songs.Single(song => song.Title == Title);
        app.Stage.MakeCurrent();
        app.SoundCard.SingAlong(Singer.Skilled.Sing(SongMelody.Of(song.Open())!));
        app.Tap("スタート").WaitUntil(() => OnlineKaraokeManager.Instance.State == OnlineKaraokeManagerState.Singing, "the song");

        // The friend's frames run between the singer's, and are not counted.
        app.Meanwhile = null;
        var frame = 0;
        // The meter asks this before it starts timing a frame, which keeps the friend's step out
        // of the singer's figures. At sixty frames a second it lets 3,600 frames through.
        using var meter = new FrameMeter(app).Run(() =>
        {
            StepBeside(friend);
            app.Stage.MakeCurrent();
            return frame++ < Seconds * Stage.FramesPerSecond;
        });
        yield return ("room_p99_ms", meter.P99Ms);
        yield return ("room_cpu_p99_ms", meter.CpuP99Ms);
        yield return ("room_ratio", meter.Ratio);
        yield return ("room_wall_ratio", meter.WallRatio);
        yield return ("room_bytes", meter.MedianBytes);

        void StepBeside(Journey other)
        {
            if (isStepping)
                return;
            isStepping = true;
            other.Step();
            isStepping = false;
        }
    }
}
