namespace Cantoria.Service.Announcements;

/// <summary>A row of banners in the operator's file.</summary>
sealed record Carousel(uint DisplayMs, Banner[] Banners);
