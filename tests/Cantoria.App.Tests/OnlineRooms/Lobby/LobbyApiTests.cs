/*
 * Sends lobby API requests to the bench's test service, one at a time, and checks what comes back.
 * Run starts an executor and steps the bench until its finished event arrives. Succeed adds a
 * check for status 200 and passes on the request number, which static readers such as GetToken and
 * GetRoomInfo take to find the answer. The remaining tests look at request numbers, the polling
 * event and date parsing without sending anything.
 */
using TolvSmph.LobbyApi;
using ApiResultState = TolvSmph.ServerApi.ApiResultState;
using Report = TolvSmph.ServerApi.EventArgsApiExecutorFinished;

namespace Cantoria.App.Tests;

public sealed class LobbyApiTests : IDisposable
{
    readonly ApiBench bench = new();

    public LobbyApiTests() => bench.Add<LobbyApiUpdator>();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void ARoomIsOpenedFoundExtendedAndEnded()
    {
        var member = bench.LogIn();
        var end = TestService.Epoch.UtcDateTime.AddHours(1);
        string token = GetToken.GetTokenInfo(
            Succeed<ExecGetToken>(exec => exec.SetRequestData("", member.PublicId, member.AuthToken)));
        string lobby = CreateLobby.GetLobbyInfo(Succeed<ExecCreateLobby>(exec => exec.SetRequestData(token, "\"主\""))).m_id;
        var room = CreateRoom.GetRoomInfo(
            Succeed<ExecCreateRoom>(exec => exec.SetRequestData(token, lobby, [member.PublicId], end)));

        // The new end goes in as local time with 0.6 seconds too many (30.01 minutes). It is read
        // back below as exactly 30 minutes later in UTC, so both the conversion and the dropped
        // fraction are checked.
        Succeed<ExecUpdateRoomEndAt>(exec => exec.SetRequestData(token, room.m_id, end.AddMinutes(30.01).ToLocalTime()));
        // Without this step the member's access date could not be told from the epoch at which the
        // clock starts.
        bench.Service.Time.Advance(TimeSpan.FromSeconds(10));
        Succeed<ExecUpdateRoomMemberInfo>(exec => exec.SetRequestData(token, room.m_id, member.PublicId));
        short read = Succeed<ExecGetRoomInfo>(exec => exec.SetRequestData(token, room.m_id));
        Assert.True(GetRoomInfo.GetRoomInformation(read).TryGetEndAt(out var newEnd));
        Assert.True(GetRoomInfo.GetMember(read, 0)!.Value.TryGetAccessDate(out var accessed));
        Assert.Equal((end.AddMinutes(30), TestService.Epoch.UtcDateTime.AddSeconds(10)), (newEnd, accessed));
        // Index 1 lies past the only member and gives null instead of an exception.
        Assert.Equal((accessed, null), (GetRoomInfo.GetServerTime(read), GetRoomInfo.GetMember(read, 1)));

        short found = Succeed<ExecSearchByZorpId>(exec => exec.SetRequestData(token, member.PublicId));
        Assert.Equal((1, 1), (SearchByZorpId.GetNumLobbies(found), SearchByZorpId.GetNumRooms(found)));
        Assert.Equal(room.m_id, SearchByZorpId.GetLobbyInfo(found, 0)!.m_roomId);
        Assert.Equal("\"主\"", SearchByZorpId.GetRoomMember(found, 0, 0)?.m_name);

        Succeed<ExecDeleteRoomMember>(exec => exec.SetRequestData(token, room.m_id, member.PublicId));
        // Once its last member is deleted the room is gone too, so deleting it answers 404. A
        // failed request has the number -1, which is why this goes through Run and not Succeed.
        var gone = Run<ExecDeleteRoom>(exec => exec.SetRequestData(token, room.m_id));
        Assert.Equal((-1, 404u, ApiResultState.OtherError), (gone.RequestNumber, gone.StatusCode, gone.ApiResult));
    }

    [Fact]
    public void ReadingARoomTimesOutAfterTenSeconds()
    {
        // The answer is held back, so only the executor's own time limit can end the wait.
        bench.Service.Faults.Stall();

        var report = Run<ExecGetRoomInfo>(exec => exec.SetRequestData("", "1"));

        Assert.Equal((-1, 0x39393939u, ApiResultState.Timeout), (report.RequestNumber, report.StatusCode, report.ApiResult));
        Assert.InRange(FrameClock.Time, 10, 10.5);
    }

    [Fact]
    public void RequestNumbersWrapRoundAndPassOverOneStillInUse()
    {
        var request = new PluginLobbyRequestDataGetLobbyInfo("", "1");
        // Number 0 is taken here and not retired, so it stays in use for the whole loop.
        Assert.Equal(0, GetLobbyInfo.Create(request));

        // 40,000 is more than the 32,767 a short can hold, so the numbering must start again
        // within the loop. A result above zero shows that it neither turned negative nor gave out
        // 0 again.
        for (int i = 0; i < 40_000; i++)
        {
            short number = GetLobbyInfo.Create(request);
            Assert.True(number > 0);
            LobbyApiService.Retire(number);
        }
    }

    [Fact]
    public void TheFirstPollerIsCalledAtOnceAndAllOnceASecond()
    {
        string calls = "";
        Action first = () => calls += "a", second = () => calls += "b";

        LobbyApiUpdator.Instance.DispatchForPolling += first;
        LobbyApiUpdator.Instance.DispatchForPolling += second;
        bench.StepUntil(() => FrameClock.Time > 2.5);
        LobbyApiUpdator.Instance.DispatchForPolling -= first;
        LobbyApiUpdator.Instance.DispatchForPolling -= second;
        bench.StepUntil(() => FrameClock.Time > 4);

        // The first subscription calls "a" at once, the second calls nothing, and the seconds 1
        // and 2 give "ab" each: a, ab, ab. Nothing is added after both have unsubscribed, though
        // the clock runs on to 4.
        Assert.Equal("aabab", calls);
    }

    [Theory]
    [InlineData("2024-03-5T7:8:9Z", true)]
    [InlineData("2024-03-05T07:08:09Z", true)]
    [InlineData("2024-3-05T07:08:09Z", false)]
    [InlineData("", false)]
    public void AccessDatesAreReadAsUTC(string text, bool parses)
    {
        Assert.Equal(parses, new PluginLobbyMember(text, "", "", "").TryGetAccessDate(out var date));
        // A failed parse leaves the default date, whose unspecified kind prints without the "Z"
        // that marks UTC.
        Assert.Equal(parses ? "2024-03-05T07:08:09.0000000Z" : "0001-01-01T00:00:00.0000000", date.ToString("o"));
    }

    short Succeed<T>(Action<T> fill) where T : ApiExecutor, new()
    {
        var report = Run(fill);
        // The type stands on both sides only so that a failure message names the executor.
        Assert.Equal((typeof(T), 200u), (typeof(T), report.StatusCode));
        return report.RequestNumber;
    }

    Report Run<T>(Action<T> fill) where T : ApiExecutor, new()
    {
        Report? report = null;
        var executor = new T();
        fill(executor);
        // Subscribing before the start makes sure that even an immediate finish is caught.
        executor.ApiFinished += finished => report = finished;
        Assert.True(executor.StartApi());
        bench.StepUntil(() => report is not null);
        return report!;
    }
}
