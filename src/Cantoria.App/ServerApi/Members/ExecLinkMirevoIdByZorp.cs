namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="LinkMirevoIdByZorp"/>.</summary>
public sealed class ExecLinkMirevoIdByZorp : ApiExecutor<PluginParloRequestDataLinkMirevoIdByZorp, NewAccountAnswer>
{
    public void SetRequestData(string birthdate) => requestData = new(birthdate);
}
