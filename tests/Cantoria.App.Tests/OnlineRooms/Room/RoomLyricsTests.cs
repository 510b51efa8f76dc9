/*
 * Plays a lyrics telop for a singer and later one for a listener on a shared RoomBench, then
 * compares their clocks. The song must reach Singing before PlaysSound is set, and the singer's
 * telop starts first, which gives the listener a gap to make up. Killing the singer on the network
 * afterwards must hide the listener's lyrics.
 */
using Cantoria.Service.Catalogue;
using Grisk;
using Grisk.Cinvo;
using TolvSmph.OnlineKaraoke;

namespace Cantoria.App.Tests.OnlineRooms;

public class RoomLyricsTests
{
    [Fact]
    public void AListenersLateLyricsCatchUpWithTheSingersSoundAndHideWhenItStops()
    {
        using var bench = new RoomBench(new TestSong { OutroMs = 20_000 });
        var (singer, listener) = (bench.Owner, bench.AddGuest());
        bench.OpenRoom();
        singer.Book("a");
        singer.Room.StartPrepareKaraoke();
        bench.RunUntil(() => listener.Karaoke.State == OnlineKaraokeManagerState.Singing);
        bench.PlaysSound = true;

        var sung = Play(singer);
        singer.Ask(Grisk.Fonix.Mic.Start);
        bench.Run(3);
        var heard = Play(listener);
        bench.Run(4);

        // A negative difference would mean the listener is ahead of the singer, so the range
        // refuses that as well as a lag above 500 ms.
        var delayMs = singer.Ask(() => sung.player.GetTimeMs()) - listener.Ask(() => heard.player.GetTimeMs());
        Assert.InRange(delayMs, 0, 500);
        Assert.True(heard.Visible);

        bench.Network.Kill(singer.Id);
        bench.Run(2.5);
        Assert.False(heard.Visible);

        // Returns only once the telop is Playing, so a later GetTimeMs reads a started clock.
        TelopTextureController Play(RoomBenchMember member)
        {
            var (telop, surface) = (member.Ask(() => TelopTexture.Instance), new TelopTextureController());
            Stage.Spawn(new SongImage { surface, new OnlineKaraokeSyncTelop(surface) });
            telop.requestNo = bench.Service.Get<SongCatalogue>().Songs[0].RequestNo;
            telop.zorpId = SystemData.SystemSaveData.ZorpId;
            telop.Prepare();
            telop.Start();
            bench.RunUntil(() => telop.status == Player.Status.Playing);
            return surface;
        }
    }
}
