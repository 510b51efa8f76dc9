/*
 * Plays one member of a lobby on a stage of its own, so that several can use one service within a
 * test. The lobby session is reached through a static instance, so the members that touch it first
 * make this stage the current one. Step moves only this visitor's frames; the service's clock is
 * left to the caller. The visitor is also its stage's share sheet and keeps the last shared text
 * for the test to read.
 */
using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests;

/// <summary>A member with the lobby session and the dialog on a stage of their own.</summary>
sealed class LobbyVisitor : IDisposable, IShareSheet
{
    readonly TempFolder folder = new();
    readonly TestService service;
    readonly Stage stage;
    readonly SceneObject dialog;

    public LobbyVisitor(TestService service, string name)
    {
        this.service = service;
        Member = service.Register(name);
        // The visitors share one service, as friends in a room do.
        stage = new Stage(service.Time).Connect(service, isLocal: false).Provide<IShareSheet>(this)
            .Provide(new AppPaths(folder["data"], folder["cache"], AppPaths.BundledAssets));
        // Rethrowing makes a component's failure end the test instead of passing unnoticed.
        stage.Faulted += failure => throw new InvalidOperationException("A component threw.", failure);
        Stage.Spawn(new SceneObject { new LobbyApiUpdator(), (dialog = new DialogCommon().Build()) });
        (SystemData.SystemSaveData.PublicId, SystemData.SystemSaveData.NickName) = (Member.PublicId, name);
        (LoginManager.UserCode, LoginManager.AuthToken) = (Member.UserId, Member.AuthToken);
        ApiCommon.InitializeApi();
    }

    public TestMember Member { get; }

    public string? Shared { get; private set; }

    /// <summary>Reading it makes this member's stage the current one.</summary>
    public OnlineLobby Lobby
    {
        get
        {
            stage.MakeCurrent();
            return OnlineLobby.Instance;
        }
    }

    public bool IsConnected => Lobby.CurrentState == OnlineLobby.State.Connected;

    public string[] Names => [.. Lobby.Members.Select(member => member.m_name)];

    /// <summary>
    /// Null when the dialog shows no label, which is how tests see that nothing is open.
    /// </summary>
    public string? Dialog => dialog.Descendants().OfType<Label>().FirstOrDefault()?.Text;

    public void Press(string caption)
    {
        stage.MakeCurrent();
        // Single throws unless exactly one button bears the caption, so pressing a button that is
        // not shown fails the test.
        dialog.Descendants().OfType<Button>()
            .Single(button => button.Descendants().OfType<Label>().Any(label => label.Text == caption)).Click();
    }

    public void Step(float seconds)
    {
        stage.MakeCurrent();
        service.AwaitRequests();
        stage.Step(seconds);
        service.AwaitRequests();
    }

    public void Dispose()
    {
        // The stage goes first because its paths lie in the folder.
        stage.Dispose();
        folder.Dispose();
    }

    void IShareSheet.ShareText(string text, string prompt) => Shared = text;

    void IShareSheet.SharePicture(string pngPath, string text, string prompt) => Shared = text;
}
