namespace TolvSmph;

/// <summary>Where the service in use answers. The local one runs in this process, on a fresh port at each start.</summary>
/// <param name="BaseAddress">The service's root, with a slash at its end.</param>
public sealed record ServiceLocation(Uri BaseAddress, bool IsLocal);
