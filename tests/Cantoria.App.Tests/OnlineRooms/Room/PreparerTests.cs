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
        session.Owner.SetActive(false);

        Assert.Equal((true, false), (preparer.StartPrepareSing(config), preparer.StartPrepareSing(config)));
        app.Run(2.5);
        preparer.CancelPrepareSing();
        preparer.CancelPrepareSing();
        preparer.StartPrepareSing(config);
        app.Run(3.5);

        Assert.Equal([ResultType.FCanceled, ResultType.FKaraokeViewNotVisible], results);
    }
}
