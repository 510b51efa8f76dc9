namespace Cantoria.Service.Operation;

/// <summary>The oldest supported version of each operating system, and the notice for older ones.</summary>
sealed record SystemRequirements(Dictionary<string, string> Minimum, string Title, string Message);
