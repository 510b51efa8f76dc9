/*
 * Checks that a time-out puts a notice on the screen, except for the executor that logs keyword
 * searches. Both requests stall, and the quiet one starts 2 s earlier, so their 30 s limits pass
 * at different moments.
 */
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.ServerApi;

public sealed class ApiExecutorTimeoutHandlerTests
{
    const string Notice = "サーバへの接続がタイムアウトしました";

    [Fact]
    public void ATimeOutIsToldUnlessItsExecutorIsAQuietOne()
    {
        using var app = Journey.AsNewMember();
        var (quiet, loud) = (new ExecKeywordSearchUseLogFileOutput(), new ExecGetMirevoMemberInfo());
        Stage.Spawn(new SceneObject { quiet, loud });
        app.Service.Faults.Stall("KeywordSearchUseLog");
        app.Service.Faults.Stall("GetMirevoMemberInfo");

        quiet.SetRequestData(1, "19900102", 13, 1, "さくら", 0, "");
        Assert.True(quiet.StartApi());
        app.Run(2);
        Assert.True(loud.StartApi());

        app.Run(29);
        // After 31 s the quiet request has ended, while the loud one has waited only 29 s; two
        // more seconds take it past its limit.
        Assert.Equal(ApiExecutor.ExecutorState.NotStart, quiet.CurrentState);
        Assert.DoesNotContain(Notice, app.Texts);
        app.Run(2);
        Assert.Contains(Notice, app.Texts);
    }
}
