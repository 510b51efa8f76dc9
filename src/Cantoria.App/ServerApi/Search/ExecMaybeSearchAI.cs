namespace TolvSmph.ServerApi;

/// <summary>Asks for what a keyword that found nothing may have meant.</summary>
public sealed class ExecMaybeSearchAI : ApiExecutor<PluginParloRequestDataMaybeSearchAI, MaybeSearchAnswer>
{
    /// <param name="responseInfoType">0 titles, artists and tie-ups; 1 titles; 2 artists.</param>
    public void SetRequestData(string keyword, byte responseInfoType) => requestData = new(keyword, responseInfoType);
}
