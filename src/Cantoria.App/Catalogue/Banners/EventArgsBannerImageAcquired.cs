namespace TolvSmph;

/// <summary>A picture has arrived. Its request can be read only during the event.</summary>
public readonly record struct EventArgsBannerImageAcquired(short RequestNumber, int BannerIndex);
