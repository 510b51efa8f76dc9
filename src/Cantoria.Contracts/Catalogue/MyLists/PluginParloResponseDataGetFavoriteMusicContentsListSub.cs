namespace Cantoria.Contracts;

/// <summary>A favourite song, and the id by which it is removed.</summary>
public sealed record PluginParloResponseDataGetFavoriteMusicContentsListSub(
    ulong m_contentsId, string m_contentsName, ulong m_userListId);
