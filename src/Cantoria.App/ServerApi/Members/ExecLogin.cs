namespace TolvSmph.ServerApi;

/// <summary>Logs in with the current <see cref="LoginManager.UserCode"/>. The listener stores the token.</summary>
public sealed class ExecLogin : ApiExecutor<LoginAnswer>
{
    protected override short CreateRequest() => SendLogin();
}
