namespace TolvSmph.ServerApi;

/// <summary>The songs related to one, which is itself among them.</summary>
public sealed class GetRelationedMusic
    : ApiBinding<PluginParloRequestDataGetRelationedMusic, PluginParloResponseDataGetRelationedMusicEntry[]>
{
    public static uint GetNumEntries(short n) => (uint)Answer(n).Length;

    public static PluginParloResponseDataGetRelationedMusicEntry GetEntry(short n, uint index) => Answer(n)[index];
}
