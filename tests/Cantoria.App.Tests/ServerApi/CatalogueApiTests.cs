/*
 * Runs the song catalogue's requests (search, completion, details, lyrics, history, ranking, new
 * releases and recommendations) against three small songs. The constructor logs a member in and
 * looks the songs up, so each test starts with a valid session and an empty play log. Tests then
 * set the stage through the service itself, by recording plays, moving the clock, setting faults
 * or changing the operator's data, and read each answer through its request number.
 */
using Cantoria.Scoring;
using Cantoria.Service.Catalogue;
using Cantoria.Service.Members;
using SkiaSharp;
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.ServerApi;

public sealed class CatalogueApiTests : IDisposable
{
    /// <summary>
    /// The songs differ where the tests need it. 故郷 has a guide vocal, a reading, a tie-up, writers
    /// and a key shift; さくら has a genre but no scoring; さくらんぼ is by another artist. Two titles
    /// begin with さくら, so one keyword can find both, and a change to any header or title shifts
    /// expected values below.
    /// </summary>
    readonly ApiBench bench = new(
        new TestSong("故郷", "唱歌隊")
        {
            Lyrics = ["う|さ|ぎ", "こ|ぶ|な"],
            GuideVocal = true,
            Headers = ["#TITLEKANA:ふるさと", "#TIEUP:映画「山」主題歌", "#LYRICIST:高野", "#COMPOSER:岡野",
                "#ORIGINALKEY:-2", "#VIDEO:audio.wav"],
        },
        new TestSong("さくら", "唱歌隊") { Scoring = false, Headers = ["#GENRE:古謡"] },
        new TestSong("さくらんぼ", "山田"));

    readonly TestMember member;
    readonly Song home, sakura, cherry;

    public CatalogueApiTests()
    {
        member = bench.LogIn();
        // ToDictionary throws on a repeated title, so the test songs' titles must differ.
        var songs = bench.Service.Get<SongCatalogue>().Songs.ToDictionary(song => song.Title);
        (home, sakura, cherry) = (songs["故郷"], songs["さくら"], songs["さくらんぼ"]);
    }

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// Turns a count and an indexed reader into a sequence. The count is read at once but the items
    /// only during enumeration, so the request's answer must still be readable then.
    /// </summary>
    static IEnumerable<T> All<T>(short n, Func<short, uint> count, Func<short, uint, T> item) =>
        Enumerable.Range(0, (int)count(n)).Select(index => item(n, (uint)index));

    /// <summary>
    /// Writes plays straight into the service's log in the order given, for the member whom the
    /// constructor logged in, even if another has logged in since.
    /// </summary>
    void Play(params Song[] songs)
    {
        var player = bench.Service.Get<Accounts>().Authenticate(member.AuthToken, member.UserId)!;
        foreach (var song in songs)
            bench.Service.Get<PlayLog>().Record(player.Id, song);
    }

    [Fact]
    public void TheAiSearchesPageSortAndHighlight()
    {
        Play(cherry);
        // Katakana サク finds the hiragana titles さくら and さくらんぼ. The one play puts さくらんぼ first by
        // popularity, so page 2 with a page size of 1 holds さくら.
        var n = bench.Succeed<ExecSearchMusicByKeywordAI>(api => api.SetRequestData("サク", 2, 1, ApiCommon.SortTypeAIPopularity));
        Assert.Equal(new(0, 2, 2, 0, 1, 2), ExecSearchMusicByKeywordAI.AnswerOrNoneOf(n).OrEmpty().PageInfo);
        Assert.Equal(sakura.RequestNo, ExecSearchMusicByKeywordAI.AnswerOf(n).Items[0].m_requestNo);

        (string, string, string, string) Highlights(string keyword)
        {
            // Takes the first hit only. A field that the keyword doesn't match has an empty
            // highlight.
            var hit = ExecSearchVariousByKeywordAI.AnswerOf(bench.Succeed<ExecSearchVariousByKeywordAI>(api => api.SetRequestData(keyword, 1, 9, 2))).Page.Items[0];
            return (hit.m_highlightTieUp, hit.m_highlightLyrics, hit.m_highlightLyricWriter, hit.m_highlightComposition);
        }
        // The lyrics are written as こ|ぶ|な, but matched and shown without the bars that part the
        // syllables.
        Assert.Equal(("", "こぶな", "", ""), Highlights("コブ"));
        Assert.Equal(("", "", "高野", "岡野"), Highlights("野"));
        // The two words are found in different fields, one in the tie-up and one in the lyrics,
        // and both fields are highlighted on the same hit.
        Assert.Equal(("映画「山」主題歌", "うさぎ", "", ""), Highlights("映画 うさぎ"));

        var artist = ExecSearchArtistByKeywordAI.AnswerOf(bench.Succeed<ExecSearchArtistByKeywordAI>(api => api.SetRequestData("唱", 1, 9, 2))).Items[0];
        Assert.Equal(("唱歌隊", 2u), (artist.m_artistName, artist.m_holdMusicCount));
        // The artist's code decides the result: both songs of 唱歌隊 come back although neither
        // matches the keyword.
        n = bench.Succeed<ExecGetMusicListByArtistAI>(api =>
        {
            api.SetArtistCode(artist.m_artistCode);
            api.SetRequestData("ignored", 1, 9, ApiCommon.SortTypeAIName);
        });
        Assert.Equal(["さくら", "故郷"],
            All(n, n => (uint)ExecGetMusicListByArtistAI.AnswerOf(n).Page.Items.Length, (n, index) => ExecGetMusicListByArtistAI.AnswerOf(n).Page.Items[index]).Select(hit => hit.m_title));
    }

    [Fact]
    public void CompletionsAndGuessesKeepToTheKindAskedFor()
    {
        // Kind 1 completes to titles, 2 to artists and 0 to all kinds, as the expectations below
        // show.
        IEnumerable<string> Complete(string text, byte kind) => All(
            bench.Succeed<ExecAutoCompleteAI>(api => api.SetRequestData(text, kind)),
                n => (uint)ExecAutoCompleteAI.AnswerOf(n).Words.Length, (n, index) => ExecAutoCompleteAI.AnswerOf(n).Words[index])
            .Select(word => word.m_targetWord);
        // 故郷 is found by its reading ふるさと, given in the TITLEKANA header, and the katakana input
        // matches it.
        Assert.Equal(["故郷"], Complete("フル", 1));
        Assert.Equal(["山田", "映画「山」主題歌"], Complete("山", 0));
        Assert.Equal(["山田"], Complete("山", 2));

        // A guess forgives a slip: ふるさお is one character away from the reading ふるさと, and 唱歌体 one
        // away from 唱歌隊. The last argument limits the kind, so the artist is found with 2 but not
        // with 1.
        var n = bench.Succeed<ExecMaybeSearchAI>(api => api.SetRequestData("ふるさお", 0));
        Assert.Equal(new("故郷", home.ArtistCode, "唱歌隊"), ExecMaybeSearchAI.AnswerOf(n).Titles[0]);
        Assert.Equal("唱歌隊", ExecMaybeSearchAI.AnswerOf(bench.Succeed<ExecMaybeSearchAI>(api => api.SetRequestData("唱歌体", 2))).Artists[0].m_artist);
        Assert.Equal(0u, (uint)ExecMaybeSearchAI.AnswerOf(bench.Succeed<ExecMaybeSearchAI>(api => api.SetRequestData("唱歌体", 1))).Artists.Length);
        // The use log gives nothing back to compare, so the check is that the service accepts it.
        bench.Succeed<ExecKeywordSearchUseLogFileOutput>(api =>
            api.SetRequestData(1, "", 48, 1, "ふる", home.ArtistCode, home.RequestNo));
    }

    [Fact]
    public void TheOlderSearchesNeedNoLogin()
    {
        (LoginManager.UserCode, LoginManager.AuthToken) = ("", "");
        // The constructor's login has just been blanked, so these requests go out with no user
        // code and no token.
        var n = bench.Succeed<ExecSearchMusicByKeyword>(api => api.SetRequestData("故", 1, 9));
        // 故郷, the song with a guide vocal, is expected to have two streams.
        Assert.Equal((home.ContentsId, 2u),
            (ExecSearchMusicByKeyword.AnswerOf(n).Page.Items[0].Contents.m_contentsId, (uint)ExecSearchMusicByKeyword.AnswerOf(n).Page.Items[0].Streams.Length));
        Assert.Equal(2u, ExecSearchArtistByKeyword.AnswerOf(bench.Succeed<ExecSearchArtistByKeyword>(api => api.SetRequestData("歌", 1, 9))).Page.Items[0].m_holdMusicCount);
        Assert.Equal("さくら", ExecSearchMusicByTag.AnswerOf(bench.Succeed<ExecSearchMusicByTag>(api => api.SetRequestData("古謡", 1, 9))).Items[0].Contents.m_contentsName);

        // Keyword and artist code work together here. さく alone would also match さくらんぼ, but that is
        // by 山田, so one song remains.
        n = bench.Succeed<ExecGetArtistLeaf>(api =>
        {
            api.SetRequestData("さく", 1, 9);
            api.SetArtistCode(home.ArtistCode);
        });
        Assert.Equal((1u, sakura.RequestNo),
            (ExecGetArtistLeaf.AnswerOf(n).Other.m_numContents, ExecGetArtistLeaf.AnswerOf(n).Page.Items[0].Contents.m_requestNo));
    }

    [Fact]
    public void BothFormsOfTheDetailTellWhatASongOffers()
    {
        (string, uint, sbyte, bool) Offers(Song song)
        {
            var contents = ExecGetMusicDetailInfoAI.AnswerOf(bench.Succeed<ExecGetMusicDetailInfoAI>(api => api.SetRequestData(song.RequestNo))).Contents[0];
            return (contents.m_guideVocal, contents.m_contentTypeId, contents.m_shift, contents.m_scoreFlag);
        }
        // The values come from the song files: the guide vocal adds 1 to the list, ORIGINALKEY
        // gives the shift of -2, and Scoring = false clears the score flag of さくら.
        Assert.Equal(("0,1", 1u, (sbyte)-2, true), Offers(home));
        Assert.Equal(("0", 2u, (sbyte)0, false), Offers(sakura));

        var n = bench.Succeed<ExecGetMusicDetailId1>(api => api.SetRequestData(home.RequestNo));
        Assert.Equal(("うさぎ", "本人映像"),
            (ExecGetMusicDetailId1.AnswerOf(n).Base.m_lyricsFirstLine, ExecGetMusicDetailId1.AnswerOf(n).MusicTypes[0].m_musicTypeName));
        // A guide vocal has a contents id of its own. The scoring model is asked for with that id,
        // not the song's, and still has the song's shift of -2.
        var guide = ExecGetMusicDetailId1.AnswerOf(n).GuideVocals[1];
        var model = ExecGetMusicDetailId3.AnswerOf(bench.Succeed<ExecGetMusicDetailId3>(api => api.SetRequestData(guide.m_contentsId)));
        Assert.Equal((1, 1, -2), (guide.m_duet, model.m_scoringType, model.m_shift));

        // The answer holds the song itself first, then the other one by the same artist; さくらんぼ, by
        // 山田, is not among them.
        n = bench.Succeed<ExecGetRelationedMusic>(api => api.SetRequestData(home.ContentsId));
        Assert.Equal(["故郷", "さくら"],
            All(n, n => (uint)ExecGetRelationedMusic.AnswerOf(n).Length, (n, index) => ExecGetRelationedMusic.AnswerOf(n)[index]).Select(entry => entry.m_contentsName));
    }

    [Fact]
    public void ReferenceDataAndLyricsOutliveAnExpiredTokenAndFailAsUnknown()
    {
        // Two days outlast the token. The first request renews it, so the clock must move again
        // before the lyrics request for that to meet an expired token as well.
        bench.Service.Time.Advance(TimeSpan.FromDays(2));
        var reference = (ExecGetScoringReferenceData.AnswerOrNoneOf(bench.Succeed<ExecGetScoringReferenceData>(api => api.SetRequestData(home.RequestNo))) ?? []);
        // 故郷 sets no notes of its own, so a default TestSong has the same melody to compare with.
        Assert.Equal(new TestSong().Notes.Select(note => new MelodyNote(note.StartMs, note.EndMs, note.Midi)),
            Melody.FromBytes(reference)!.Notes);

        bench.Service.Time.Advance(TimeSpan.FromDays(2));
        using var picture = SKBitmap.Decode(
            (ExecGetLyrics.AnswerOrNoneOf(bench.Succeed<ExecGetLyrics>(api => api.SetRequestData(home.ContentsId))) ?? []));
        // The corner pixel gives the background colour, and each pixel that differs from it counts
        // as ink. The index modulo the width is the pixel's column.
        var inked = picture.Pixels.Index().Where(pixel => pixel.Item != picture.GetPixel(0, 0));
        // The rightmost ink must lie at column 100 or beyond, so that something is drawn, and
        // leave about a sixth of the width free: in a picture 1200 wide it may reach column 1000.
        Assert.InRange(inked.Max(pixel => pixel.Index % picture.Width), 100, picture.Width / 1.2);

        // さくら has no scoring, so there is no reference data to give.
        Assert.Equal(ApiCommon.StatusCode_UnknownError,
            bench.Run<ExecGetScoringReferenceData>(api => api.SetRequestData(sakura.RequestNo)).StatusCode);
        // The file goes last, since the requests above need it. With it gone, the lyrics fail with
        // a status instead of an empty picture.
        File.Delete(home.Path);
        Assert.Equal(ApiCommon.StatusCode_UnknownError,
            bench.Run<ExecGetLyrics>(api => api.SetRequestData(home.ContentsId)).StatusCode);
    }

    /// <summary>
    /// The fetcher asks for the newer detail and, if that fails, falls back to the older one.
    /// Whatever happens in between, its listener must hear exactly once for each start.
    /// </summary>
    [Fact]
    public void TheDetailFetcherFallsBackAndReportsOnce()
    {
        var fetcher = bench.Add<GetMusicDetailExecutor>();
        var reports = new Queue<GetMusicDetailExecutor.DetailInfo>();
        fetcher.ExecutorFinished += reports.Enqueue;
        (bool, string, string) Fetch(string requestNo)
        {
            fetcher.SetRequestData(requestNo);
            Assert.True(fetcher.StartApi());
            // StartApi is tried again while waiting and must refuse. If it accepted a second
            // start, the wait would end with no report and Dequeue would throw.
            bench.StepUntil(() => reports.Count > 0 || fetcher.StartApi());
            var info = reports.Dequeue();
            Assert.Empty(reports);
            return (info.HasDetailInfo, info.ContentsName, info.TieUpInfo);
        }

        bench.Service.Time.Advance(TimeSpan.FromDays(2));
        Assert.Equal((true, "故郷", "映画「山」主題歌"), Fetch(home.RequestNo));
        // The expired token was renewed within the newer request, so the older one was not needed.
        Assert.Equal(0, bench.Service.Faults.CountOf("GetMusicDetailId1"));
        // An unknown song number still brings a report, with HasDetailInfo false and empty texts.
        Assert.Equal((false, "", ""), Fetch("12"));
        // With the newer request failing, the name comes from the older detail, and the tie-up is
        // left empty.
        bench.Service.Faults.Fail("GetMusicDetailInfoAI");
        Assert.Equal((true, "故郷", ""), Fetch(home.RequestNo));
    }

    [Fact]
    public void PlaysMakeTheHistoryAndTheRankingOfTheTermThatAppsAskFor()
    {
        Play(home, cherry, cherry, sakura);
        var n = bench.Succeed<ExecGetMusicPlayHistory>(api => api.SetRequestData(1, 3));
        // The history runs from the newest play and keeps repeats. Of four plays a page of three
        // leaves out the oldest, 故郷, so m_hasNext is 1.
        Assert.Equal(["さくら", "さくらんぼ", "さくらんぼ"],
            All(n, n => (uint)ExecGetMusicPlayHistory.AnswerOrNoneOf(n).OrEmpty().Items.Length, (n, index) => ExecGetMusicPlayHistory.AnswerOf(n).Items[index].Contents).Select(play => play.m_contentsName));
        Assert.Equal(1, ExecGetMusicPlayHistory.AnswerOrNoneOf(n).OrEmpty().PageInfo.m_hasNext);

        // This logs in as a new member, whose history is empty though the first member's plays
        // remain.
        bench.LogIn();
        Assert.Equal(0u, (uint)ExecGetMusicPlayHistory.AnswerOrNoneOf(bench.Succeed<ExecGetMusicPlayHistory>(api => api.SetRequestData(1, 3))).OrEmpty().Items.Length);

        // A ranking takes two requests: the month gives the terms, and the first term's id then
        // gives the ranking.
        short Terms(string month) => bench.Succeed<ExecGetMusicRankingTerm>(api => api.SetRequestData(1, 30, month));
        IEnumerable<(string, uint)> Ranking(string month) => All(
            bench.Succeed<ExecGetMusicRanking>(api =>
                api.SetRequestData(1, 200, ExecGetMusicRankingTerm.AnswerOf(Terms(month)).Items[0].RankingId)),
            n => (uint)ExecGetMusicRanking.AnswerOrNoneOf(n).OrEmpty().Items.Length, (n, index) => ExecGetMusicRanking.AnswerOf(n).Items[index].Contents)
                .Select(song => (song.m_contentsName, song.m_rankingOrder));
        // The plays are made in May 2026 by the bench clock, yet they appear in the term asked for
        // as 202604. さくらんぼ leads with two plays, and the two songs with one play share place 2.
        // 202603 has a term but no songs, and 202606 has no term.
        Assert.Equal([("さくらんぼ", 1), ("さくら", 2), ("故郷", 2)], Ranking("202604"));
        Assert.Empty(Ranking("202603"));
        Assert.Equal(0u, (uint)ExecGetMusicRankingTerm.AnswerOrNoneOf(Terms("202606")).OrEmpty().Items.Length);
    }

    [Fact]
    public void NewReleasesAgeByTheWeekButNeverRunOut()
    {
        // Uses Run instead of Succeed because the last check expects a failing service, whose
        // missing answer counts as no songs.
        uint CountOf(ushort week) => (uint)ExecGetNewReleaseMusic.AnswerOrNoneOf(bench.Run<ExecGetNewReleaseMusic>(api => api.SetRequestData(1, 9, week)).RequestNumber).OrEmpty().Items.Length;
        Assert.Equal(3u, CountOf(0));
        // After 15 days the songs are two full weeks old, so they leave week 0 and appear in week
        // 2.
        bench.Service.Time.Advance(TimeSpan.FromDays(15));
        Assert.Equal((0u, 3u), (CountOf(0), CountOf(2)));
        bench.Service.Time.Advance(TimeSpan.FromDays(400));
        // After 415 days in all, week 0 has the three songs again, so the list of new releases
        // isn't empty in a catalogue that has had no additions.
        Assert.Equal(3u, CountOf(0));
        bench.Service.Faults.Fail();
        Assert.Equal(0u, CountOf(0));
    }

    [Fact]
    public void RecommendationsFollowTheOperatorAndHaveBanners()
    {
        Assert.InRange((uint)ExecGetRecommendedSongList.AnswerOf(bench.Succeed<ExecGetRecommendedSongList>()).Length, 3u, 9u);
        // The first list names only a song that the catalogue lacks and is dropped whole. The
        // second has 故郷 by number and さくらんぼ through the keyword んぼ, which makes two songs, listed
        // ones first. It has no start, which reads as an empty date.
        bench.Service.Operate("recommendations", $$"""
            [{ "id": "none", "title": "空", "songs": ["9999-99"] },
             { "id": "お花見", "title": "花", "songs": ["{{home.RequestNo}}"], "keywords": ["んぼ"], "end": "2030-01-31T09:00:00" }]
            """);

        var n = bench.Succeed<ExecGetRecommendedSongList>();
        var info = Assert.Single(All(n, n => (uint)ExecGetRecommendedSongList.AnswerOf(n).Length, (n, index) => ExecGetRecommendedSongList.AnswerOf(n)[index].Info));
        Assert.Equal(("花", "", "20300131090000", 2u), (info.m_title, info.m_startDate, info.m_endDate, info.m_numSongs));
        Assert.Equal(cherry.RequestNo, ExecGetRecommendedSongList.AnswerOf(n)[0].RequestNumbers[1]);
        // DecodeBounds reads only the picture's size and gives an empty one for data that is no
        // picture.
        Assert.False(SKBitmap.DecodeBounds(
            (ExecGetDataFromAnyUrl.AnswerOrNoneOf(bench.Succeed<ExecGetDataFromAnyUrl>(api => api.SetUrl(info.m_bannerUrl))) ?? [])).IsEmpty);
    }

    /// <summary>
    /// The rows try page 0, size 0, the largest possible size and sort 4. The keyword ends in
    /// U+FFFE, a Unicode noncharacter, in all of them.
    /// </summary>
    [Theory]
    [InlineData(0u, 10u, 0)]
    [InlineData(1u, 0u, 0)]
    [InlineData(1u, uint.MaxValue, 0)]
    [InlineData(1u, 10u, 4)]
    public void NonsenseIsRefusedAsAnInvalidParameter(uint page, uint size, byte sort) => Assert.Equal(
        ApiCommon.StatusCode_InvalidParameter,
        bench.Run<ExecSearchVariousByKeywordAI>(api => api.SetRequestData("さ\uFFFE", page, size, sort)).StatusCode);
}
