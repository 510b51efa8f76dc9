namespace Cantoria.Contracts;

/// <summary>Where a tap on a banner leads: the values of <c>m_cmtype</c>.</summary>
public enum BannerKind : byte
{
    Picture,
    Site,
    Contest,
    RecommendedBanners,
    RecommendedSongs,
    Lobby,
}
