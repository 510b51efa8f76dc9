namespace TolvSmph.ServerApi;

/// <summary>How a song plays on the karaoke model.</summary>
public sealed class GetMusicDetailId3
    : ApiBinding<PluginParloRequestDataGetMusicDetailId3, PluginParloResponseDataGetMusicDetailKaraokeModelInfo>
{
    public static PluginParloResponseDataGetMusicDetailKaraokeModelInfo GetKaraokeModelInfo(short n) => Answer(n);
}
