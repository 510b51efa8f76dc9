namespace Cantoria.Desktop;

/// <summary>Something about the machine keeps the program from starting. The message is for the user.</summary>
sealed class LaunchException(string message) : Exception(message);
