using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>
/// Erases the account on the service and then on this machine, so that a failure never loses the code of a live account.
/// </summary>
public sealed class DeleteUserAccount : Component
{
    ExecDeleteMember execDeleteMember = null!;
    Action<bool>? finished;

    public void StartDeleteUserAccount(Action<bool> finished)
    {
        this.finished = finished;
        if (!execDeleteMember.StartApi())
            finished(false);
    }

    protected override void OnCreate() => execDeleteMember = Owner.AddExecutor<ExecDeleteMember>(report =>
    {
        execDeleteMember.CloseExecutor();
        finished?.Invoke(ExecDeleteMember.IsGone(report) && ForgetMember());
    });

    static bool ForgetMember()
    {
        var lobby = OnlineLobby.Instance;
        if (lobby.CurrentState == OnlineLobby.State.Connected)
            lobby.CurrentState = OnlineLobby.State.NotConnetted;
        lobby.Token = LoginManager.AuthToken = "";

        // While files remain the user code stays, for a second attempt to learn that the service's half is done.
        if (!SystemData.DeleteLocalData())
            return false;
        LoginManager.UserCode = "";
        return true;
    }
}
