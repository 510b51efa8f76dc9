namespace Cantoria.Contracts;

/// <summary>Asks for the banners at the top of the main screen.</summary>
public sealed record PluginParloRequestDataGetVantleSchedule : ApiRequest, IAnsweredBy<BannerSchedule>;
