/*
 * Exercises the song page from loading to singing: its labels, key and scoring choices, the
 * favourite button, lyrics, contest counts and the measuring of sound delay. Open starts the
 * loading, shows the page and waits for it to settle; singing then moves Page.status on while the
 * session plays. Failures are set through app.Service.Faults, and choices are read back from the
 * static SystemData or from the service. Two songs are enough: one with guide vocal and scoring,
 * one without scoring.
 */
using Material.Icons;
using System.Text.Json;
using Cantoria.Contracts;
using Cantoria.Media;
using Cantoria.Service.Catalogue;
using Cantoria.Testing;
using TolvSmph;
using TolvSmph.ServerApi;
using static TolvSmph.KaraokeManager;

namespace Cantoria.App.Tests.Catalogue;

public sealed class SongPageTests : IDisposable
{
    const string Full = "ふるさと", Unscored = "むすんで";

    readonly Journey app = Journey.AsNewMember(
        "たろう", new TestSong(Full, "文部省唱歌") { GuideVocal = true, Headers = ["#ORIGINALKEY:2"] },
        new TestSong(Unscored, "わらべうた") { Scoring = false });

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Looked up on each use, so it also finds the page after a restart.
    /// </summary>
    SongDetail Page => app.Find<SongDetail>();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void ThePageFillsByNumberOrByIdAndWithoutTheAiDetails(bool byNumber, bool aiFails)
    {
        if (aiFails)
            app.Service.Faults.Fail("GetMusicDetailInfoAI");
        // A song can be opened by request number or by contents id, and both must fill the same
        // page.
        Open(byNumber ? new PluginParloContents(m_requestNo: SongOf(Full).RequestNo) : new(SongOf(Full).ContentsId))
            .Choose("キー", "♯2");

        // The first argument holds the texts that must be there; others may be too. The song's
        // original key is 2, so choosing ♯2 marks it as the original.
        Assert.Superset(new HashSet<string> { Full, "文部省唱歌", "ガイドボーカル・採点", "♯2 / 原曲キー", "0人" }, app.Texts.ToHashSet());
        Assert.True(app.CanTap("歌詞"));
        // The number is known even when the page was opened by id.
        Assert.Equal(SongOf(Full).RequestNo, Page.GetTargetContentsRequestNo());
    }

    // Guide vocal needs two different mixes: a repeated or unknown number does not count as one.
    [Theory]
    [InlineData("0,1", true)]
    [InlineData("3,x,0,9", true)]
    [InlineData("1", false)]
    [InlineData("0,0", false)]
    [InlineData("0,4", false)]
    [InlineData("0,,-1", false)]
    public void GuideVocalIsOfferedForTwoDistinctKnownMixesOnly(string mixes, bool isOffered)
    {
        var song = SongOf(Full);
        // The fifth value of the details is the list of mixes. In "3,x,0,9" both 3 and 0 count,
        // which is enough; "0,4" and "0,,-1" leave only 0.
        app.Service.Faults.Answer("GetMusicDetailInfoAI", ApiStatus.Success, JsonSerializer.Serialize(new AiMusicDetailAnswer(
            new(song.RequestNo, Full, "", song.ArtistCode, song.Artist, "", m_myListFlag: false),
            [new("", 0, 0, "", mixes, "60", 2, "", 0, 0, m_scoreFlag: true, m_lyricsImageFlag: true)])));

        Open(Full);

        Assert.Equal(isOffered, app.Sees("ガイドボーカル・採点"));
        // With a single kind of music there is nothing to step through, so the arrow is off as
        // well.
        Assert.Equal(isOffered, app.CanTap("曲タイプを上げる"));
    }

    [Fact]
    public void TheTestSoundsBeforeTheFirstSongOnASpeakerAreExplained()
    {
        const string explanation = "スピーカーの音の遅れを測定しています\n初回のみ、テスト音が数秒間鳴ります";
        // Measuring with audible sounds is done for a speaker; a wired route plays none.
        app.SoundCard.Route = Cantoria.Media.AudioRoute.Speaker;

        Open(Full).Tap("歌う").WaitFor(explanation).WaitForSession(State.Playing);

        Assert.False(app.Sees(explanation));
    }

    [Fact]
    public void TheSongStartsWithWhatThePageShowsAndTheChoicesAreRemembered()
    {
        (app.SoundCard.Route, app.SoundCard.LoopbackDelayFrames) = (AudioRoute.Speaker, (int)AudioFormat.ToFrames(80));
        // ♭7 is the lowest key, so the button for going lower must be off.
        Open(Full).Choose("キー", "♭7").Choose("曲タイプ", "ガイドボーカル").ChooseScoring();
        Assert.False(app.CanTap("キーを下げる"));

        // At this point the delay is measured and stored, but the song has not begun. The loopback
        // of 80 ms set above is what lets the measuring succeed.
        app.Tap("歌う").WaitUntil(() => Page.status == SongDetail.Status.StartKaraoke);
        Assert.True(app.Session.IsStopped);
        Assert.NotEqual(0, SystemData.SystemSaveData.AudioOutLatencyMs);
        app.WaitForSession(State.Playing);
        Assert.Equal(SongDetail.MusicType.GuideVocal, app.Session.selectedMusicType);
        Assert.Equal(SystemData.KaraokeContentScoring, SystemData.SystemSaveData.KaraokeContent);
        app.Session.StopPlayback();
        app.WaitUntil(() => app.CanTap("歌う"));

        // This song offers no scoring, yet passing through its page must not lose the choice made
        // for the other.
        Open(Unscored);
        Assert.False(app.Sees("燦律") || app.CanTap("採点を上げる") || app.CanTap("採点を下げる"));

        // The picker goes on from the remembered choice, not from its first place.
        Open(Full).Tap("採点を下げる").WaitFor("燦律Vantle");
    }

    [Fact]
    public void AContestEntryIsCountedOnThePageThatTheSongEndsOnWithOneRequest()
    {
        Open(Full).Choose("採点", "燦律Vantle").Sing(Singer.InTune).WaitForContestResult();
        // The page behind the result has not been told of the entry yet.
        Assert.Equal("0人", Page.vantleCountLabel.Text);
        var asked = app.Service.Faults.CountOf("GetScoreRankingForClassic");

        // Two more seconds would bring out a second request, if one were made.
        app.Tap("終了").WaitUntil(() => Page.vantleCountLabel.Text == "1人", "the entry to be counted").Run(2);
        Assert.Equal(asked + 1, app.Service.Faults.CountOf("GetScoreRankingForClassic"));
        Assert.True(app.CanTap("ランキング"));
    }

    // The service's list decides the look on every opening; a press on a favourite asks, as the favourites list does, to
    // take it out, and the list agrees afterwards.
    [Fact]
    public void TheFavouriteButtonShowsWhetherTheSongIsOneAndTakesItOutWhenAsked()
    {
        // Adding another song first shows that the button looks for this very song, and not just
        // for a list that has entries.
        Open(Unscored).Tap("お気に入り").WaitFor("お気に入りに登録しました").Tap("閉じる");
        Open(Full);
        Assert.False(app.Sees(SongDetail.FavoriteDone));

        app.Tap(SongDetail.FavoriteOffer).WaitFor("お気に入りに登録しました").Tap("閉じる");
        Assert.False(app.Sees(SongDetail.FavoriteOffer));
        Assert.Equal([Unscored, Full], Favourites());

        // Neither an answer of no nor a failed deletion may change the button or the service's
        // list.
        app.Tap(SongDetail.FavoriteDone).WaitFor(FavoriteMusicList.RemovalQuestion).Tap("いいえ").Settle();
        app.Service.Faults.Fail("DeleteFavorite");
        app.Tap(SongDetail.FavoriteDone).Tap("はい").WaitFor(FavoriteMusicList.RemovalFailed).Tap("閉じる").Settle();
        Assert.True(app.Sees(SongDetail.FavoriteDone));
        Assert.Equal([Unscored, Full], Favourites());

        app.Service.Faults.Clear();
        app.Tap(SongDetail.FavoriteDone).Tap("はい").WaitFor(SongDetail.FavoriteOffer).Settle();
        Assert.False(app.Sees(FavoriteMusicList.RemovalQuestion));
        Assert.Equal([Unscored], Favourites());
        // The favourites tab must agree with what was done on the song page.
        app.Tap("曲をえらぶ").Tap("お気に入り").WaitForRows(Unscored);

        // Opening both pages again shows that the look comes from the service and not from the
        // last press.
        Open(Full);
        Assert.True(app.Sees(SongDetail.FavoriteOffer));
        Open(Unscored);
        Assert.True(app.Sees(SongDetail.FavoriteDone));

        // Without the AI details nothing tells, and the button offers to add the song.
        app.Service.Faults.Fail("GetMusicDetailInfoAI");
        Open(Full);
        Assert.True(app.Sees(SongDetail.FavoriteOffer));
    }

    // While singing, the panel's heart is the song page's: filled for a favourite, filled once it is pressed, and emptied
    // when a favourite is taken out there.
    [Fact]
    public void ThePanelsHeartSaysWhatTheSongPageSays()
    {
        // The favourite is made on the song page before singing, so the panel has to take the
        // state over.
        Open(Full).Tap(SongDetail.FavoriteOffer).WaitFor("お気に入りに登録しました").Tap("閉じる").Sing();
        Assert.Equal(MaterialIconKind.Heart, HeartOnThePanel());
        // The song must have stopped before another page is opened.
        app.Tap("終了").WaitUntil(() => !app.Session.IsDuringKaraoke(), "the song to stop").Run(1);

        Open(Unscored).Sing();
        Assert.Equal(MaterialIconKind.HeartOutline, HeartOnThePanel());
        app.TapPanel(KaraokeController.FavoriteAddName).WaitFor("お気に入りに登録しました").Press(Key.Escape).Run(1);
        Assert.Equal(MaterialIconKind.Heart, HeartOnThePanel());
        // The press on the panel must also show on the song page behind it.
        app.Tap("終了").WaitFor(SongDetail.FavoriteDone);
        Assert.Equal([Full, Unscored], Favourites());

        // Singing again from the same page, the panel asks the same question as the page before it
        // removes the song.
        app.Sing().TapPanel(KaraokeController.FavoriteRemoveName).WaitFor(FavoriteMusicList.RemovalQuestion).Tap("はい").Run(1);
        Assert.Equal(MaterialIconKind.HeartOutline, HeartOnThePanel());
        Assert.Equal([Full], Favourites());
        app.Tap("終了").WaitFor(SongDetail.FavoriteOffer);

        // Finds which of the two hearts the button draws by comparing sprites. The cast to a
        // nullable type makes the result null when neither matches, instead of the enum's first
        // value.
        MaterialIconKind? HeartOnThePanel() => ((MaterialIconKind[])[MaterialIconKind.Heart, MaterialIconKind.HeartOutline])
            .Cast<MaterialIconKind?>().FirstOrDefault(icon => (Sprite)icon!.Value == app.Find<KaraokeController>().favoriteButton.Icon.Sprite);
    }

    [Fact]
    public void ALateAnswerDoesNotFillTheNextSongsPage()
    {
        // The first song's request hangs when the second is opened. Clearing the fault afterwards
        // must not let the first fill the page.
        app.Service.Faults.Stall("GetMusicDetailId1");
        Page.StartGetDetail(SongOf(Full).RequestNo);
        app.WaitUntil(() => Page.status == SongDetail.Status.GettingMusicDetailLegacy1).Step();

        Page.StartGetDetail(SongOf(Unscored).RequestNo);
        app.Service.Faults.Clear();
        MainScreen.Current.Open(ViewType.ViewSearch_Detail);
        app.Settle().Tap("お気に入り").WaitFor("お気に入りに登録しました");

        var favourite = app.Service.Ask(app.Member!.Sign(new PluginParloRequestDataGetFavoriteMusic(1)))[0].Entries;
        // The favourite is registered with the id the page holds, so its title shows whose answer
        // was used.
        Assert.Equal(Unscored, Assert.Single(favourite).Contents.m_contentsName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutItsContentsIdASongIsNeitherSungNorAFavourite(bool requestsStart)
    {
        app.Service.Faults.Fail("GetMusicDetailId1");
        // The id can be missing because the server fails or because no request can start at all;
        // the page has to behave alike.
        if (!requestsStart)
            ApiCommon.FinalizeApi();
        Open(Full).WaitFor("楽曲の詳細情報の取得に失敗しました");
        // The two cases may raise different numbers of dialogs, so they are closed until none is
        // left.
        while (app.CanTap("閉じる"))
            app.Tap("閉じる");

        app.Tap("お気に入り").WaitFor("お気に入りの登録に失敗しました").Tap("閉じる").Tap("歌う").WaitFor("再生を開始できません");
        // Without an id, neither registering nor starting the song may reach the service.
        Assert.Equal(0, app.Service.Faults.CountOf("RegisterFavorite") + app.Service.Faults.CountOf("GetRelationed"));
    }

    [Fact]
    public void MissingReferenceDataIsAskedForTwiceAndStartsNothing()
    {
        app.Service.Faults.Fail("ReferenceData");
        app.OpenSongPage(Full).ChooseScoring().Tap("歌う").WaitFor("楽曲の採点情報の取得に失敗したため").Run(0.5);

        // The scoring data is asked for once more after the first failure and then given up, and
        // the session stays stopped.
        Assert.Equal((2, 1), (app.Service.Faults.CountOf("ReferenceData"), app.Service.Faults.CountOf("UseLog")));
        Assert.True(app.Session.IsStopped);
    }

    // The sweeps play on a speaker only. Once unheard they are not played again before each song of the run, but the
    // menu's reset and a fresh start each let the next song try again.
    [Theory]
    [InlineData(AudioRoute.Wired)]
    [InlineData(AudioRoute.Speaker)]
    public void ADelayThatCannotBeMeasuredIsNotStoredNorMeasuredAgainUntilTheMenuOrAFreshStartAsks(AudioRoute route)
    {
        const string notice = "音の遅れを測れなかったため、機器の値で合わせます。\nメニュー →「音のずれの調整」で測り直せます";
        // In the pairs below the first value says that test sounds were announced, which only a
        // speaker does. The second says that the failure was told, which holds for both routes.
        var onSpeaker = route == AudioRoute.Speaker;
        app.SoundCard.Route = route;

        Assert.Equal((onSpeaker, true), SingToldOfSweepsAndFailure(notice));
        // Zero means that nothing is stored, so the device's own figure stays in use.
        Assert.Equal(0, SystemData.SystemSaveData.AudioOutLatencyMs);
        // The second song neither measures nor tells again, since the failure is remembered for
        // the run.
        Assert.Equal((false, false), SingToldOfSweepsAndFailure(notice));

        app.Tap("メニュー").Tap("音のずれの調整").WaitFor("使用中の値：0 ms（機器の報告値）");
        Assert.Equal(2, app.Texts.Count(text => text == "--"));
        // The reset also forgets the failure, so the next song measures once more and the one
        // after it does not.
        app.Tap("表示遅延補正をリセット");
        Assert.Equal((onSpeaker, true), SingToldOfSweepsAndFailure(notice));
        Assert.Equal((false, false), SingToldOfSweepsAndFailure(notice));

        app.Restart();
        // Set again after the restart, so that the route does not depend on what the restart
        // keeps.
        app.SoundCard.Route = route;
        app.WaitForHome();
        Assert.Equal((onSpeaker, true), SingToldOfSweepsAndFailure(notice));
        Assert.Equal(0, SystemData.SystemSaveData.AudioOutLatencyMs);
    }

    [Fact]
    public void AMeasurementThatDoesNotEndIsGivenUpAfterFiveSecondsAndNothingIsSaved()
    {
        // With the output stopped, the test sounds get nowhere and the measuring cannot end by
        // itself.
        app.SoundCard.Route = AudioRoute.Speaker;
        ((IAudioOutput)app.SoundCard).Stop();
        // 4.9 seconds lie just inside the limit of five; the 0.2 that follow pass it.
        Open(Full).Tap("歌う").WaitUntil(() => Page.status == SongDetail.Status.MeasuringLatency).Run(4.9);
        Assert.Equal(SongDetail.Status.MeasuringLatency, Page.status);

        app.Run(0.2);
        // Giving up does not cost the member the song: it is sung, with no delay stored.
        Assert.Equal((SongDetail.Status.Singing, 0), (Page.status, SystemData.SystemSaveData.AudioOutLatencyMs));
    }

    [Fact]
    public void WithoutACameraTheSongIsOfferedUnfilmed()
    {
        Open(Full).Choose("録音・撮影", "撮影").Tap("歌う").WaitFor("録音・撮影なしで再生しますか？").Tap("はい").WaitForSession(State.Playing);

        // Agreeing to go on unfilmed means that no recording is made at all.
        Assert.Null(app.Session.recItem);
        Assert.Equal(0, app.Service.Faults.CountOf("UseLog"));
    }

    [Fact]
    public void LyricsThatAreNoPictureLeadBackToTheSong()
    {
        // The request itself succeeds, so it is the reading of the picture that has to fail and
        // lead back.
        app.Service.Faults.Answer("GetLyrics", ApiStatus.Success, "no picture");
        Open(Full).Tap("歌詞").WaitFor("歌詞画像が見つかりませんでした").Settle().Tap("閉じる").WaitFor("歌う");

        app.Service.Faults.Clear();
        var picture = app.Tap("歌詞").Settle().Find<SongLyrics>().Owner.GetComponentInChildren<Engine.Image>()!;
        Assert.True(picture.IsShown);
        // The picture is drawn 1.2 times narrower than its own proportions: one of 1200 by 1000
        // would be as wide as it is high.
        Assert.Equal(picture.Sprite!.Size.X / 1.2 / picture.Sprite.Size.Y, picture.Width / picture.Height, 0.001);
    }

    [Fact]
    public void LyricsThatAreLeftInMidLoadTakeTheirIndicatorDown()
    {
        // The request never ends by itself, so only leaving the page can take the indicator down.
        app.Service.Faults.Stall("GetLyrics");
        Open(Full).Tap("歌詞").Run(1);
        MainScreen.Current.Navigator.ResetToMain();
        app.Run(1);
        Assert.False(LoadingSplash.Instance!.IsLoading);
    }

    Song SongOf(string title) => app.Service.SongOf(title);

    // Whether the start explained its test sounds, and whether the song then told that the delay was not measured.
    (bool Sweeps, bool Failure) SingToldOfSweepsAndFailure(string notice)
    {
        const string explanation = "スピーカーの音の遅れを測定しています\n初回のみ、テスト音が数秒間鳴ります";
        var (sweeps, failure) = (false, false);
        // The explanation is gone by the time the song plays, so it is looked for on each check
        // while waiting, and once seen stays noted.
        Open(Full).Tap("歌う").WaitUntil(() =>
        {
            sweeps |= app.Sees(explanation);
            return Page.status == SongDetail.Status.Singing;
        });
        app.WaitForSession(State.Playing);
        // The notice is watched for frame by frame for at most five seconds of the song, and the
        // loop ends as soon as it shows.
        for (var frame = 0; frame < 5 * Stage.FramesPerSecond && !failure; frame++)
            failure = app.Step().Sees(notice);
        app.Session.StopPlayback();
        // Waits for the page to be idle, so that the next call can open and sing again.
        app.WaitUntil(() => Page.status == SongDetail.Status.Idle && app.CanTap("歌う"));
        return (sweeps, failure);
    }

    /// <summary>
    /// Asks the service itself for the first page of favourites, oldest first, so it shows what was
    /// stored and not what the screen claims.
    /// </summary>
    IEnumerable<string> Favourites() => app.Service.Ask(app.Member!.Sign(new PluginParloRequestDataGetFavoriteMusic(1)))[0]
        .Entries.Select(entry => entry.Contents.m_contentsName);

    Journey Open(string title) => Open(new PluginParloContents(m_requestNo: SongOf(title).RequestNo));

    Journey Open(PluginParloContents contents)
    {
        // Loading starts before the page is shown, and settling lets the answers arrive before a
        // test looks.
        Page.StartGetDetail(contents);
        MainScreen.Current.Open(ViewType.ViewSearch_Detail);
        return app.Settle();
    }
}
