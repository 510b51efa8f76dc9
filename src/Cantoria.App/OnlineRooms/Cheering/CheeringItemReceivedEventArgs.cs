namespace TolvSmph.OnlineKaraoke;

/// <summary>A cheer, and the small id of the member who sent it.</summary>
public sealed record CheeringItemReceivedEventArgs(int UserId, string ItemId);
