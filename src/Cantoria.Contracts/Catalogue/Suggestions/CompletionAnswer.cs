namespace Cantoria.Contracts;

/// <summary>The completions, best first, and the keyword as the service took it.</summary>
public sealed record CompletionAnswer(string Keyword, PluginParloResponseDataAutoCompleteAIContents[] Words);
