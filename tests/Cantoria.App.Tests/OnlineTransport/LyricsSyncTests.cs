/*
 * Checks how a member's lyrics follow the singer's clock: when the local position is far enough
 * off to be moved, and whose start time counts.
 */
using TolvSmph.OnlineKaraoke;
using static TolvSmph.OnlineKaraoke.OnlineKaraokeSyncTelop;

namespace Cantoria.App.Tests.OnlineTransport;

public class LyricsSyncTests
{
    const float TimeStampRange = 4_294_967.296f;

    /// <summary>
    /// The target is audio minus start, 31,500 - 500 = 31,000, corrected by one time stamp range if
    /// a wrap lies between them. At 29,800 the drift is 1,200 and a seek follows; at 30,100 it is
    /// 900 and there is none, shown as -1.
    /// </summary>
    [Theory]
    [InlineData(31_500, 500, 29_800, 31_000)]
    [InlineData(31_500, 500, 33_000, 31_000)]
    [InlineData(31_500, 500, 30_100, -1)]
    [InlineData(31_500, 500, 800, -1)]
    [InlineData(1_000, TimeStampRange - 30_000, 30_900, -1)]
    [InlineData(1_000, TimeStampRange - 30_000, 28_000, 31_000)]
    [InlineData(TimeStampRange - 100, -31_100, 28_000, 31_000)]
    public void ADriftOverASecondIsMendedAlsoAcrossTheTimeStampsWrap(
        float audio, float start, float local, int target) =>
        Assert.InRange(FindSeekTarget(audio, start, local) ?? -1L, target - 1, target);

    [Fact]
    public void TheOffsetIsTakenFromTheSingerOnly()
    {
        using var room = SimulatedRoom.Of(3);
        room.Members[0].Sing("1");

        room.Members[0].Send(new SyncTelopMessage { startTime = 500 }, new SyncTelopMessage { startTime = float.NaN });
        room.Run(1);
        // Member 1 does not sing, so its 9000 must not replace the 500, and neither may the
        // singer's own NaN.
        room.Members[1].Send(new SyncTelopMessage { startTime = 9000 });
        room.Run(1);

        Assert.Equal(500, room.Members[2].Ask(Stage.Local<SingerClock>).StartTime);
    }
}
