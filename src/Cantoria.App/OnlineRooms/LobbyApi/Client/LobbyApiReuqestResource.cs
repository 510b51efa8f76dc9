namespace TolvSmph.LobbyApi;

/// <summary>The inputs of one request: its body, query, bearer token and the two ids of its path.</summary>
public readonly record struct LobbyApiReuqestResource(
    string? postBuffer = null,
    string? queryBuffer = null,
    string? token = null,
    string? zorpid = null,
    string? id = null);
