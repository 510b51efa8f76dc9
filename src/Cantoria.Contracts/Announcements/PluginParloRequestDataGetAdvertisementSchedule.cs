namespace Cantoria.Contracts;

/// <summary>Asks for the banners at the bottom of the main screen.</summary>
public sealed record PluginParloRequestDataGetAdvertisementSchedule : ApiRequest, IAnsweredBy<BannerSchedule>;
