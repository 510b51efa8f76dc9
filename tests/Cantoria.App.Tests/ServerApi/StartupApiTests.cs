using Microsoft.Extensions.Configuration;
using TolvSmph.MeasureApi;
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.ServerApi;

public sealed class StartupApiTests : IDisposable
{
    readonly ApiBench bench = new();

    TestService Service => bench.Service;

    public void Dispose() => bench.Dispose();

    [Fact]
    public void TheDefaultsLetThisAppStartOnThisMachine()
    {
        var system = ExecGetOsVersion.AnswerOf(bench.Succeed<ExecGetOsVersion>());
        var app = ExecGetAppVersion.AnswerOf(bench.Succeed<ExecGetAppVersion>());

        Assert.True(Version.Parse(system.m_version) <= Environment.OSVersion.Version);
        Assert.Equal(typeof(ApiCommon).Assembly.GetName().Version!.ToString(3), app.m_version);
        Assert.Equal(0u, (uint)ExecGetMaintenanceDate.AnswerOf(bench.Succeed<ExecGetMaintenanceDate>()).Length);
        Assert.Equal(new(), ExecGetAccessControl.AnswerOf(bench.Succeed<ExecGetAccessControl>()));
        Assert.Equal(HealthCheck.Status.Ok, CheckHealth());
    }

    [Fact]
    public void TheOperatorsEditsTakeEffectAtOnce()
    {
        Assert.Equal(HealthCheck.Status.Ok, CheckHealth());
        Service.Operate("health", "\"SysDown\"");
        Service.Operate("maintenance", """[{ "start": "2026-05-20T03:00:00", "title": "メンテナンス", "message": "しばらく" }]""");
        Service.Operate("limits", """
            { "completionMinLength": 1, "pageSize": 2, "playRanking": 3, "playHistory": 4, "scoreHistory": 5,
              "contestHistory": 6, "contestRanks": 0, "recordings": 8, "karaokeModel": "9" }
            """);

        var limits = ExecGetAccessControl.AnswerOf(bench.Succeed<ExecGetAccessControl>());
        ApiCommon.SetAccessControl(limits);

        Assert.Equal(HealthCheck.Status.ErrorCodeSysDown, CheckHealth());
        Assert.Equal(
            new("20260520030000", "", "メンテナンス", "しばらく"), ExecGetMaintenanceDate.AnswerOf(bench.Succeed<ExecGetMaintenanceDate>())[0]);
        Assert.Equal(new(1, 2, 3, 4, 5, 6, 0, 0, "9", 8), limits);
        Assert.Equal((2u, 99_999u), (ApiCommon.SongListGetNum, ApiCommon.CorvelVantleRankGetNum));
    }

    [Fact]
    public void TheHealthCheckEndsWhateverTheServiceDoes()
    {
        Service.Faults.Answer("health", ApiStatus.Success, "<html>Sign in to this network</html>");
        Assert.Equal(HealthCheck.Status.ErrorInvalidContents, CheckHealth());
        Service.Faults.Fail("health");
        Assert.Equal(HealthCheck.Status.ErrorStop, CheckHealth());

        var began = FrameClock.Time;
        Service.Faults.Stall("health");
        Assert.Equal(HealthCheck.Status.ErrorStop, CheckHealth());
        Assert.Equal(30, FrameClock.Time - began, tolerance: 0.1);

        HealthCheck.Start();
        Assert.Equal(HealthCheck.Status.Reading, HealthCheck.GetStatus());
        HealthCheck.Close();
        Assert.Equal(HealthCheck.Status.Stop, HealthCheck.GetStatus());
    }

    [Fact]
    public void BandwidthIsMeasuredOrFails()
    {
        Bandwidth.Start();
        bench.StepUntil(Bandwidth.Update);
        Assert.True(Bandwidth.IsSucceeded() && Bandwidth.GetBandwidth() is > 0 and < float.PositiveInfinity);

        Service.Faults.Stall();
        Bandwidth.Start();
        Assert.False(Bandwidth.Update());
        bench.StepUntil(Bandwidth.Update);
        Assert.False(Bandwidth.IsSucceeded());
    }

    [Fact]
    public void OnlyWebAddressesAreDownloaded()
    {
        var local = Path.Combine(Service.DataFolder, "operator.json");
        Assert.Equal("Ok"u8.ToArray(), (ExecGetDataFromAnyUrl.AnswerOrNoneOf(Download($"{Service.Address}health").RequestNumber) ?? []));
        Assert.Equal(ApiCommon.StatusCode_UnknownError, Download($"{Service.Address}cwa/missing.png").StatusCode);
        foreach (var address in new[] { $"file://{local}", local, "ftp://127.0.0.1/a", "health", "" })
            Assert.Equal(ApiCommon.StatusCode_InvalidParameter, Download(address).StatusCode);

        EventArgsApiExecutorFinished Download(string url) => bench.Run<ExecGetDataFromAnyUrl>(executor => executor.SetUrl(url));
    }

    [Fact]
    public void TheServerModeChoosesTheIdentifiersAndTheKeyIsChecked()
    {
        var settings = new ConfigurationBuilder().AddInMemoryCollection([new("ServerMode", "staging")]).Build();
        bench.Stage.Provide<IConfiguration>(settings);
        ApiCommon.InitializeApi();

        bench.Succeed<ExecGetServerTime>();
        Assert.Equal((721ul, 101ul, 121ul), (ApiCommon.ContractId, ApiCommon.DeviceId, ApiCommon.FavoriteId));

        settings["Service:StagingKey"] = "other-make";
        Assert.Equal(ApiCommon.StatusCode_InvalidParameter, bench.Run<ExecGetServerTime>().StatusCode);
    }

    HealthCheck.Status CheckHealth()
    {
        HealthCheck.Start();
        bench.StepUntil(HealthCheck.IsFinished);
        return HealthCheck.GetStatus();
    }
}
