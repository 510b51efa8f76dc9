namespace Cantoria.Service.Announcements;

/// <summary>A banner, drawn from its words unless it names a picture. An address may be a path on this service.</summary>
sealed record Banner(
    string Title = "",
    string Subtitle = "",
    float Hue = 0,
    string Icon = "",
    string Picture = "",
    BannerKind Kind = BannerKind.Picture,
    string Link = "",
    DateTime? Start = null,
    DateTime? End = null);
