namespace Cantoria.Media;

/// <summary>The machine's camera. It runs while any capture of it is open; a room and a recording may each have one.</summary>
public interface ICamera
{
    bool IsAvailable { get; }

    /// <summary>Null when there is no camera, or it cannot be had.</summary>
    ICameraCapture? Open();
}
