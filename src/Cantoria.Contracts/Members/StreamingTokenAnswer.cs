namespace Cantoria.Contracts;

/// <summary>A streaming token, valid until its device logs out.</summary>
public sealed record StreamingTokenAnswer(string MusicStreamingToken);
