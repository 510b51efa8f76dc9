namespace TolvSmph.ServerApi;

/// <summary>Tells the service which search led to a song. There is nothing to read.</summary>
public sealed class KeywordSearchUseLogFileOutput : ApiBinding<PluginParloRequestDataKeywordSearchUseLogFileOutput, NoAnswer>;
