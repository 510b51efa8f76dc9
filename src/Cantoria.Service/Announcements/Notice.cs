namespace Cantoria.Service.Announcements;

/// <summary>A notice or a board message in the operator's file. A notice's <c>Details</c> unfold below its text.</summary>
sealed record Notice(string Title, string Text, string Details = "", DateTime? Start = null, DateTime? End = null);
