namespace Cantoria.Contracts;

/// <summary>Asks how a song plays on the karaoke model.</summary>
public sealed record PluginParloRequestDataGetMusicDetailId3
    : PluginParloRequestDataGetMusicDetail, IAnsweredBy<PluginParloResponseDataGetMusicDetailKaraokeModelInfo>;
