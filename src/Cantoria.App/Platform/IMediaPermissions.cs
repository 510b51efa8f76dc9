namespace TolvSmph;

/// <summary>Given by a machine that guards its microphone and storage. A desktop needs none: everything is granted.</summary>
public interface IMediaPermissions
{
    bool AreGranted { get; }

    /// <summary>Whether the system is still asking the member.</summary>
    bool IsAsking { get; }

    void Request();
}
