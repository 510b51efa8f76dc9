/*
 * Leads the app from the home page to a chosen place by tapping captions, as a member would. Go
 * maps each errand to a chain of taps and waits. The singing errands share Sing, and the two room
 * errands share MeetFriend, which fills the friend field that the rounds then step, calm down and
 * dispose of. GiveVoice equips a member's sound card, at arrival and again after a restart.
 */
using Cantoria.Service.Catalogue;
using TolvSmph.OnlineKaraoke;

namespace Cantoria.Testing;

// Chance alone seldom gets deep, so each round begins with an errand that leads from the home page to somewhere that is.
public sealed partial class RoughHandling
{
    /// <summary>
    /// SingTitleSong looks the title up with Single, so no other song may bear it.
    /// </summary>
    const string Title = "はるのうた", Artist = "すずき";
    const string Neither = "指定なし", Scored = "燦律", Contested = "燦律Vantle", Voice = "録音", Picture = "撮影";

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
                Sing(Scored);
                break;
            case Errand.Record:
                Sing(random.Pick([Neither, Scored]), Voice);
                break;
            case Errand.Film:
                Sing(random.Pick([Neither, Scored]), Picture);
                break;
            case Errand.Contest:
                // The contest runs on for 0 to 13 seconds, so the random input sets in at a
                // different point each time.
                Sing(Contested).WaitUntil(() => app.Contest.state == Vantle.Manager.State.Running).Run(random.Next(14));
                break;
            case Errand.Result:
                // This waits through the whole song, since the result comes only after it.
                Sing(Scored, random.Pick([Neither, Voice])).WaitForSession(KaraokeManager.State.ScoreResult);
                break;
            case Errand.Replay:
                // There has to be a finished recording before one can be replayed, so a whole song
                // is sung and left first.
                Sing(Neither, Voice).WaitFor("おつかれさまでした").GoHome();
                app.Tap("りれき").Tap("録音・撮影").Tap("録音").Settle().Tap(Title).Tap("再生する");
                break;
            case Errand.Room:
                MeetFriend();
                break;
            case Errand.RoomSong:
                MeetFriend().Tap("ルームをオープンする").Tap("曲をさがす").Settle();
                OpenTitleSong().ChooseScoring().Tap("予約する");
                app.Tap("スタート")
                    .WaitUntil(() => OnlineKaraokeManager.Instance.State == OnlineKaraokeManagerState.Singing, "the song");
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

    // The song page remembers its choices, and one may rule another out.
    Journey Sing(string scoring, string recording = Neither) => OpenTitleSong()
        .Choose("録音・撮影", Neither).Choose("採点", scoring).Choose("録音・撮影", recording)
        .Tap("歌う").WaitForSession(KaraokeManager.State.Playing);

    Journey MeetFriend()
    {
        app.Tap("ユニソーラ").Tap("カラオケルームをつくる").WaitFor("ルームをオープンする");
        // Read before the friend arrives, because Arrive makes the friend's stage the current one.
        var number = OnlineLobby.Instance.LobbyId;
        // From this assignment on, StepBeside moves both apps: the host's steps while the friend's
        // is worked, and the friend's while the host's waits for the name to appear.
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
        // Arrive and Restart both come through here, so the member's stage is current when they
        // return.
        member.Stage.MakeCurrent();
        member.SoundCard.SingAlong(voice);
    }

    /// <summary>
    /// Sings the melody found in the title song's own data, so the voice fits the tune that is
    /// scored. The catalogue has to be filled before this is called.
    /// </summary>
    float[] SingTitleSong() => Singer.InTune.Sing(SongMelody.Of(catalogue.Single(song => song.Title == Title).Open())!);
}
