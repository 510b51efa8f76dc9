namespace TolvSmph.ServerApi;

/// <summary>Creates an account.</summary>
public sealed class ExecLinkMirevoIdByZorp : ApiExecutor<PluginParloRequestDataLinkMirevoIdByZorp, NewAccountAnswer>
{
    public void SetRequestData(string birthdate) => requestData = new(birthdate);
}
