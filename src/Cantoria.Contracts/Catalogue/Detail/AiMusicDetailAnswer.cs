namespace Cantoria.Contracts;

/// <summary>A song's detail in the AI family's form.</summary>
public sealed record AiMusicDetailAnswer(
    PluginParloResponseDataGetMusicDetailInfoAIBase Base, PluginParloResponseDataGetMusicDetailInfoAIContents[] Contents);
