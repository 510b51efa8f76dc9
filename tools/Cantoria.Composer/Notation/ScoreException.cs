namespace Cantoria.Composer;

/// <summary>A mistake in a score.</summary>
sealed class ScoreException(string message) : Exception(message);
