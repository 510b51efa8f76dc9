namespace Cantoria.Contracts;

/// <summary>A song that was played, and on what.</summary>
public sealed record PluginParloResponseDataGetMusicPlayHistoryContents(
    ulong m_contentsId, string m_contentsName, string m_deviceName, string m_requestNo);
