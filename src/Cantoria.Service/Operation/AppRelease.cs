namespace Cantoria.Service.Operation;

/// <summary>The latest app, and what older ones tell their members.</summary>
sealed record AppRelease(
    string Version, string Title, string Message, string ReleaseDate = "", bool Mandatory = false, string DownloadUrl = "");
