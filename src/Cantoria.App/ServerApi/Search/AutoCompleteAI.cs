/*
 * Reads the keyword and its completions from Answer(n); GetNumContents gives the bound for the
 * index that GetContents takes.
 */
namespace TolvSmph.ServerApi;

/// <summary>The completions of what is being typed.</summary>
public sealed class AutoCompleteAI : ApiBinding<PluginParloRequestDataAutoCompleteAI, CompletionAnswer>
{
    public static string GetKeyword(short n) => Answer(n).Keyword;

    public static uint GetNumContents(short n) => (uint)Answer(n).Words.Length;

    public static PluginParloResponseDataAutoCompleteAIContents GetContents(short n, uint index) => Answer(n).Words[index];
}
