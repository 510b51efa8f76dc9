using Cantoria.Service.Catalogue;
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.ServerApi;

public sealed class StreamingUrlApiTests
{
    [Fact]
    public void EachVariantHasItsStreamsForTheMembersOwnStreamingToken()
    {
        using var bench = new ApiBench(new TestSong { GuideVocal = true });
        var (member, other) = (bench.LogIn(), bench.Service.Register());
        var song = bench.Service.Get<SongCatalogue>().Songs.Single();

        var n = Ask(member.StreamingToken).RequestNumber;

        Assert.Equal(song.ContentsId, ExecGetMusicStreamingURL.AnswerOf(n).KaraokeContentsId);
        Assert.Equal(2u, (uint)ExecGetMusicStreamingURL.AnswerOf(n).Contents.Length);
        Assert.StartsWith($"{bench.Service.Address}", ExecGetMusicStreamingURL.AnswerOf(n).Contents[1].m_lowBitrateUrl);
        Assert.All([other.StreamingToken, ""], token => Assert.Equal(ApiResultState.OtherError, Ask(token).ApiResult));

        EventArgsApiExecutorFinished Ask(string token) =>
            bench.Run<ExecGetMusicStreamingURL>(executor => executor.SetRequestData(song.RequestNo, token, onlineType: 0));
    }
}
