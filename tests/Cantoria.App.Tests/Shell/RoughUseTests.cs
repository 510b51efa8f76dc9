using static Cantoria.Testing.RoughHandling;

namespace Cantoria.App.Tests.Shell;

public class RoughUseTests
{
    [Fact]
    public void RandomInputInBadWeatherThrowsNothingAndLeavesAWayHome()
    {
        using var use = new RoughHandling(seed: 1);

        foreach (var errand in (Errand[])[Errand.Browse, Errand.Record, Errand.Contest, Errand.RoomSong, Errand.DeleteAccount])
            use.PlayRound(errand, seconds: 10);

        Assert.True(use.Faults.Count == 0, string.Join("\n\n", use.Faults));
    }
}
