namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="AutoCompleteAI"/>.</summary>
public sealed class ExecAutoCompleteAI : ApiExecutor<PluginParloRequestDataAutoCompleteAI, CompletionAnswer>
{
    /// <param name="responseInfoType">0 titles, artists and tie-ups; 1 titles; 2 artists.</param>
    public void SetRequestData(string keyword, byte responseInfoType) => requestData = new(keyword, responseInfoType);
}
