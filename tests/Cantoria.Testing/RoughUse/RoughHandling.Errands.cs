using Cantoria.Service.Catalogue;
using TolvSmph.OnlineKaraoke;

namespace Cantoria.Testing;

// Chance alone seldom gets deep, so each round begins with an errand that leads from the home page to somewhere that is.
public sealed partial class RoughHandling
{
    const string Title = "はるのうた", Artist = "すずき";

    static readonly TestSong[] Songs =
    [
        new(Title, Artist) { SyllableMs = 1500, GuideVocal = true, Headers = ["#ORIGINALKEY:2"] },
        new("もみじのうた", "さとう") { Tune = [69, 71, 72, 65] },
        new("むすんで") { Scoring = false },
    ];

    public enum Errand { Browse, Score, Record, Contest, Room, DeleteAccount, Result, Film, Replay, RoomSong, Settings, Restart }

    void Go(Errand errand)
    {
        switch (errand)
        {
            case Errand.Browse:
                app.Tap(random.Pick(["曲をえらぶ", "りれき", "コンテスト", "検索欄"]));
                break;
            case Errand.Score:
                Sing(scoring: 1);
                break;
            case Errand.Record:
                Sing(scoring: random.Next(2), recording: 1);
                break;
            case Errand.Film:
                Sing(scoring: random.Next(2), recording: 2);
                break;
            case Errand.Contest:
                Sing(scoring: 2).WaitUntil(() => app.Contest.state == Vantle.Manager.State.Running, "the board").Run(random.Next(14));
                break;
            case Errand.Result:
                Sing(scoring: 1, recording: random.Next(2)).WaitForSession(KaraokeManager.State.ScoreResult);
                break;
            case Errand.Replay:
                Sing(scoring: 0, recording: 1).WaitFor("おつかれさまでした").GoHome();
                app.Tap("りれき").Tap("録音・撮影").Tap("録音").Settle().Tap(Title).Tap("再生する");
                break;
            case Errand.Room:
                MeetFriend();
                break;
            case Errand.RoomSong:
                MeetFriend().Tap("ルームをオープンする").Tap("曲をさがす").Settle();
                OpenTitleSong().ChooseScoring().Tap("予約する");
                app.Tap("スタート").WaitUntil(() => OnlineKaraokeManager.Instance.State == OnlineKaraokeManagerState.Singing, "the song");
                break;
            case Errand.DeleteAccount:
                app.Tap("メニュー").Tap("プロフィール").Tap("アカウントを削除").Tap("はい");
                break;
            case Errand.Settings:
                app.Tap("メニュー").Settle();
                MainScreen.Current.Open(
                    random.Pick([ViewType.ViewMenu_KaraokeSetting, ViewType.ViewMenu_NetworkTest, ViewType.ViewMenu_MicLatency]));
                break;
            case Errand.Restart:
                Restart();
                break;
        }
    }

    // The search screen remembers its tab.
    Journey OpenTitleSong() => app.Search(Title).Tap("キーワード").Settle().Tap(Artist).Settle();

    /// <summary>Starts a song with its pickers that many steps up.</summary>
    Journey Sing(int scoring, int recording = 0)
    {
        OpenTitleSong();
        foreach (var (subject, steps) in ((string, int)[])[("録音・撮影", 0), ("採点", scoring), ("録音・撮影", recording)])
        {
            while (app.CanTap($"{subject}を下げる"))
                app.Tap($"{subject}を下げる");
            for (var step = 0; step < steps && app.CanTap($"{subject}を上げる"); step++)
                app.Tap($"{subject}を上げる");
        }
        return app.Tap("歌う").WaitForSession(KaraokeManager.State.Playing);
    }

    Journey MeetFriend()
    {
        app.Tap("ユニソーラ").Tap("カラオケルームをつくる").WaitFor("ルームをオープンする");
        var number = OnlineLobby.Instance.LobbyId;
        friend = Arrive("はなこ");
        friend.WaitForHome().Tap("ユニソーラ").Tap("カラオケルームに参加する").WaitFor("ルームナンバーを入力").Type(number).Tap("入室する");
        return app.WaitFor("はなこ");
    }

    void Restart()
    {
        app.Restart();
        GiveVoice(app);
    }

    void GiveVoice(Journey member)
    {
        member.Stage.MakeCurrent();
        member.SoundCard.SingAlong(voice);
    }

    float[] SingTitleSong() => Singer.InTune.Sing(SongMelody.Of(catalogue.Single(song => song.Title == Title).Open())!);
}
