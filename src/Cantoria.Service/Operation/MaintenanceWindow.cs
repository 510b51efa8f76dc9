namespace Cantoria.Service.Operation;

/// <summary>A time during which apps tell their members that the service is being worked on.</summary>
sealed record MaintenanceWindow(string Title, string Message, DateTime? Start = null, DateTime? End = null);
