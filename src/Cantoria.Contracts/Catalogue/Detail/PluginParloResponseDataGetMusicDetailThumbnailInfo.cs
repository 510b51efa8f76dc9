namespace Cantoria.Contracts;

/// <summary>The address of a song's cover.</summary>
public sealed record PluginParloResponseDataGetMusicDetailThumbnailInfo(string m_thumbnailPath, byte m_thumbnailType);
