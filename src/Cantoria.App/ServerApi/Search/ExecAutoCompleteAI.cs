namespace TolvSmph.ServerApi;

/// <summary>Asks for the completions of what is being typed.</summary>
public sealed class ExecAutoCompleteAI : ApiExecutor<PluginParloRequestDataAutoCompleteAI, CompletionAnswer>
{
    /// <param name="responseInfoType">0 titles, artists and tie-ups; 1 titles; 2 artists.</param>
    public void SetRequestData(string keyword, byte responseInfoType) => requestData = new(keyword, responseInfoType);
}
