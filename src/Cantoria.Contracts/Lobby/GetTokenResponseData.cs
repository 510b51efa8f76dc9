namespace Cantoria.Contracts;

/// <summary>The bearer token for all other operations of the lobby service.</summary>
public sealed record GetTokenResponseData(string Token);
