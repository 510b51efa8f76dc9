namespace Cantoria.Contracts;

/// <summary>The user id of a new account, which the service tells this once, and its first login.</summary>
public sealed record NewAccountAnswer(string ZorpId, LoginAnswer Login);
