/*
 * Drives the splash through its checks of permissions, network, service, versions, maintenance and
 * saved data, up to login and home. Each test runs a Journey, changes what its service, files or
 * machine answer, and then waits for the dialog that this must bring. Closing a failure dialog
 * starts the next attempt, so a new answer has to be in place before the tap.
 */
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.Startup;

public class SplashTests
{
    const string NoConnection = "通信に失敗しました";

    [Fact]
    public void WhicheverStepFailsTheDialogShowsAndARetryGetsThrough()
    {
        using var app = new Journey(nickname: "たろう");
        string[] steps =
        [
            "GetOsVersion", "GetAppVersion", Wire.HealthPath, "GetServerTime", "GetMaintenanceDate", "GetAccessControl",
        "SKORVAPar",
            "LoginByCompanyMemberId",
        ];
        app.Service.Kill();
        // This first dialog stays open, so that the loop can begin each turn by closing one.
        app.WaitFor(NoConnection).Service.Revive();
        foreach (var step in steps)
        {
            // Set before the tap, since closing the dialog starts the pass that must run into this
            // fault.
            app.Service.Faults.Fail(step);
            app.Tap("閉じる").WaitFor(NoConnection);
            // The dialog reads the same for every step, so the count is what proves that this step
            // was reached.
            Assert.NotEqual(0, app.Service.Faults.CountOf(step));
            app.Service.Faults.Clear();
        }
        app.Service.Operate("limits", """
            {
              "completionMinLength": 2, "pageSize": 100, "playRanking": 200, "playHistory": 200, "scoreHistory": 500,
              "contestHistory": 500, "contestRanks": 300, "recordings": 3, "karaokeModel": "17"
            }
            """);
        app.Tap("閉じる").WaitForHome();
        // The 3 is the "recordings" limit set above, which shows that the last pass took in the
        // service's limits.
        Assert.Equal((true, 3u), (LoginManager.IsLoggedIn, ApiCommon.RecordingMaxNum));
    }

    [Theory]
    [InlineData("sysdata.dat", "セーブデータの取得に失敗しました")]
    [InlineData("recdatainfo.dat", "録音・撮影データの取得に失敗しました")]
    public void ADamagedFileIsToldOfAndKept(string file, string message)
    {
        using var app = new Journey();
        var path = Path.Combine(app.DataFolder, file);
        // Written once the Journey has its data folder, but before the wait that runs the app up
        // to reading it.
        File.WriteAllText(path, "damaged");
        Assert.True(app.WaitFor(message).Sees("(1006)"));
        app.Tap("閉じる").Register();
        // The old content is set aside under a new name, so registering afresh does not overwrite
        // it.
        Assert.Equal("damaged", File.ReadAllText(path + ".damaged"));
    }

    [Fact]
    public void AFolderInPlaceOfTheSaveFileIsToldOfAndKept()
    {
        using var app = new Journey();
        // The inner folder makes this one non-empty, and its survival shows that the whole was
        // moved.
        Directory.CreateDirectory(Path.Combine(app.DataFolder, "sysdata.dat", "inside"));
        Assert.True(app.WaitFor("セーブデータの取得に失敗しました").Sees("(1001)"));
        app.Tap("閉じる").Register();
        Assert.True(Directory.Exists(Path.Combine(app.DataFolder, "sysdata.dat.damaged", "inside")));
    }

    [Fact]
    public void NoticesInformButAnUnwellServiceAndAMandatoryUpdateStop()
    {
        using var app = new Journey(nickname: "たろう");
        var service = app.Service;
        // Version 999 is asked of all three systems, so the notice comes whichever one runs the
        // test.
        service.Operate("osVersion", """
            { "minimum": { "linux": "999", "macos": "999", "windows": "999" }, "title": "古いOS", "message": "" }
            """);
        Release("3.10", mandatory: "true");
        app.WaitFor("古いOS").Tap("閉じる").WaitFor("更新").Tap("閉じる").Run(1);
        // Closing the mandatory update opens its download address and goes no further, whereas the
        // notice about the system only had to be closed.
        Assert.Equal([new Uri("https://example.com/app")], app.Browser.Opened);

        service.Operate("osVersion", """{ "minimum": {}, "title": "", "message": "" }""");
        Release("3.2.5", mandatory: "false");
        service.Operate("health", "\"SysDown\"");
        app.Tap("もう一度試す").WaitFor("更新").Tap("閉じる").WaitFor("センターシステム障害");

        service.Operate("health", "\"Ok\"");
        // The first work ended in 2020. The second has a start but no end, so it is still in force
        // and its notice is the one awaited.
        service.Operate("maintenance", """
            [{ "end": "2020-01-01T00:00:00", "title": "済んだ作業", "message": "" },
             { "start": "2020-01-01T00:00:00", "title": "作業中", "message": "" }]
            """);
        app.Tap("閉じる").WaitFor("更新").Tap("閉じる").WaitFor("作業中").Tap("閉じる").WaitForHome();

        // The flag is text because it is pasted unquoted into the JSON, as true or false.
        void Release(string version, string mandatory) => service.Operate("appVersion", $$"""
            {
              "version": "{{version}}", "releaseDate": "20260101", "mandatory": {{mandatory}},
              "downloadUrl": "https://example.com/app", "title": "更新", "message": ""
            }
            """);
    }

    [Fact]
    public void AMissingEnvironmentFileIsToldOfInsteadOfTriedForEver()
    {
        using var assets = new TempFolder();
        using var app = new Journey().Step(10);
        // Only the assets move, to an empty folder; the copy keeps the other paths as they were.
        app.Stage.Provide(Stage.Get<AppPaths>() with { Assets = assets.Path });
        app.WaitFor("アプリの初期化に失敗しました").Run(1);
        // A second after the message the first check has still been asked for once, so no new pass
        // has begun by itself.
        Assert.Equal(1, app.Service.Faults.CountOf("GetOsVersion"));
    }

    [Fact]
    public void RefusedPermissionsAndAMissingNetworkAreAskedAboutUntilTheyAreThere()
    {
        var machine = new GuardedMachine();
        using var app = new Journey(
            nickname: "たろう", equip: stage => stage.Provide<IMediaPermissions>(machine).Provide<INetwork>(machine));
        app.WaitFor("マイク・ストレージ").Tap("閉じる").WaitFor("マイク・ストレージ").Tap("閉じる");
        app.WaitFor("ネットワークの接続が検出できません").Tap("閉じる").WaitFor("ネットワークの接続が検出できません");
        // Changed while the dialog is open, so that closing it finds a network, though one that
        // brings the advice about WiFi first.
        machine.Reachability = INetwork.Reach.CarrierData;
        app.Tap("閉じる").WaitFor("WiFi接続").Tap("閉じる").WaitForHome();
    }

    [Fact]
    public void ComingBackChecksTheServiceAgain()
    {
        using var app = Journey.AsNewMember();
        // Both notices share one dialog, with a blank line between each title and message.
        app.Service.Operate("maintenance", """[{ "title": "甲", "message": "一" }, { "title": "乙", "message": "二" }]""");
        app.Minimise().Restore().WaitFor("甲\n\n一\n\n乙\n\n二").Tap("閉じる").Run(0.5);

        app.Service.Operate("maintenance", "[]");
        app.Service.Operate("health", "\"RefOnly\"");
        app.Minimise().Restore().WaitFor("ただ今、センターシステム障害");
        app.Service.Operate("health", "\"Ok\"");
        app.Tap("閉じる").WaitFor("Version").WaitForHome().Run(0.5);

        app.Service.Kill();
        app.Minimise().Restore().WaitFor("サーバーへの接続が失敗しました").Tap("閉じる").WaitFor(NoConnection);
        app.Service.Revive();
        app.Tap("閉じる").WaitForHome();
    }

    /// <summary>Grants the permissions when asked for the second time.</summary>
    sealed class GuardedMachine : IMediaPermissions, INetwork
    {
        int requests;

        /// <summary>
        /// False after none or one request and true after two; a third would make it false again,
        /// so asking once too often would show.
        /// </summary>
        public bool AreGranted => requests == 2;

        public bool IsAsking => false;

        public INetwork.Reach Reachability { get; set; }

        public void Request() => requests++;
    }
}
