namespace TolvSmph.ServerApi;

/// <summary>A song's lyrics as the bytes of a PNG picture.</summary>
public sealed class GetLyrics : PayloadBinding<PluginParloRequestDataGetLyrics>;
