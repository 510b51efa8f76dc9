/*
 * Checks how the preparer of an online song reports its outcome through onFinished. One test
 * covers starting twice, cancelling twice and a karaoke view that stays hidden; the other covers
 * the reference data that a scored song needs. Both start a preparation, run the app for some
 * seconds and compare the collected results.
 */
using TolvSmph.OnlineKaraoke;
using static TolvSmph.OnlineKaraoke.OnlineKaraokePreparer;

namespace Cantoria.App.Tests.OnlineRooms;

public class PreparerTests
{
    [Fact]
    public void ASingerWhoseViewNeverComesGivesUpAndEachPreparationIsReportedOnce()
    {
        using var app = Journey.AsNewMember();
        var (preparer, session) = (new OnlineKaraokePreparer(app.Find<OnlineKaraokeManager>()), app.Find<KaraokeManager>());
        var config = new KaraokePrepareConfig(isSinger: true, "1", KaraokeManager.KaraokeMode.Normal, session);
        List<ResultType> results = [];
        preparer.onFinished += (result, _, _) => results.Add(result);
        // With the session's object inactive its view never becomes visible, so a preparation can
        // only be cancelled or give up.
        session.Owner.SetActive(false);

        Assert.Equal((true, false), (preparer.StartPrepareSing(config), preparer.StartPrepareSing(config)));
        app.Run(2.5);
        // 2.5 seconds are too short for giving up, so the first result is the cancellation. The
        // second cancel finds nothing running and reports nothing. The new start waits afresh and
        // gives up within 3.5 seconds.
        preparer.CancelPrepareSing();
        preparer.CancelPrepareSing();
        preparer.StartPrepareSing(config);
        app.Run(3.5);

        Assert.Equal([ResultType.FCanceled, ResultType.FKaraokeViewNotVisible], results);
    }

    [Theory]
    [InlineData(KaraokeManager.KaraokeMode.Scoring, true, ResultType.FStartGetRequestData)]
    [InlineData(KaraokeManager.KaraokeMode.Scoring, false, ResultType.Succeeded)]
    [InlineData(KaraokeManager.KaraokeMode.Normal, true, ResultType.Succeeded)]
    public void AScoredSongWhoseReferenceDataFailsIsNotPrepared(KaraokeManager.KaraokeMode mode, bool fails, ResultType expected)
    {
        using var app = Journey.AsNewMember("たろう", new TestSong("さくら"));
        var (preparer, session) = (new OnlineKaraokePreparer(app.Find<OnlineKaraokeManager>()), app.Find<KaraokeManager>());
        var requestNo = app.Service.Get<Cantoria.Service.Catalogue.SongCatalogue>().Songs[0].RequestNo;
        List<(ResultType, int)> results = [];
        preparer.onFinished += (result, data, size) => results.Add((result, (int)size));
        if (fails)
            app.Service.Faults.Fail("ReferenceData");

        preparer.StartPrepareSing(new(isSinger: true, requestNo, mode, session));
        app.Run(3);

        var (result, size) = Assert.Single(results);
        // Data is expected only for a scored song whose request works. A normal song succeeds even
        // when the request would fail, and comes with no data.
        Assert.Equal((expected, mode != KaraokeManager.KaraokeMode.Normal && !fails), (result, size > 0));
    }
}
