namespace Cantoria.Contracts;

/// <summary>Asks for a song's detail by its request number.</summary>
public sealed record PluginParloRequestDataGetMusicDetailInfoAI(string m_requestNo) : AiRequest, IAnsweredBy<AiMusicDetailAnswer>;
