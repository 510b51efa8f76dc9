namespace Cantoria.Contracts;

/// <summary>A song's detail in the older form.</summary>
public sealed record MusicDetailAnswer(
    PluginParloArtist Artist,
    PluginParloResponseDataGetMusicDetailBase Base,
    PluginParloResponseDataGetMusicDetailMusicTypeInfo[] MusicTypes,
    PluginParloResponseDataGetMusicDetailThumbnailInfo[] Thumbnails,
    PluginParloResponseDataGetMusicDetailGuideVocalInfo[] GuideVocals);
