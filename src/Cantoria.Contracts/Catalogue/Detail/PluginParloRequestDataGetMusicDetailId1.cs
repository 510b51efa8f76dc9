namespace Cantoria.Contracts;

/// <summary>Asks for a song's names, music types and mixes.</summary>
public sealed record PluginParloRequestDataGetMusicDetailId1
    : PluginParloRequestDataGetMusicDetail, IAnsweredBy<MusicDetailAnswer>;
