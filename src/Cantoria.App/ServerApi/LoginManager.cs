namespace TolvSmph.ServerApi;

/// <summary>The credentials of the session, which every request in the member's name carries. Never log or show them.</summary>
public static class LoginManager
{
    public static string UserCode
    {
        get => Stage.Local<Session>().UserCode;
        set => Stage.Local<Session>().UserCode = value;
    }

    public static string AuthToken
    {
        get => Stage.Local<Session>().AuthToken;
        set => Stage.Local<Session>().AuthToken = value;
    }

    public static bool IsLoggedIn => !string.IsNullOrEmpty(AuthToken);

    sealed class Session
    {
        public string UserCode = "";
        public string AuthToken = "";
    }
}
