namespace TolvSmph.ServerApi;

/// <summary>Asks for the raw reference that the scoring engine judges a song against.</summary>
public sealed class ExecGetScoringReferenceData : PayloadExecutor<PluginParloRequestDataGetScoringReferenceData>
{
    public void SetRequestData(string requestNo) => requestData = new(requestNo);
}
