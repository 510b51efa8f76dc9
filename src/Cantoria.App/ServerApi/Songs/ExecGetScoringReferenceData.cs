namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetScoringReferenceData"/>.</summary>
public sealed class ExecGetScoringReferenceData : PayloadExecutor<PluginParloRequestDataGetScoringReferenceData>
{
    public void SetRequestData(string requestNo) => requestData = new(requestNo);
}
