namespace Cantoria.Media;

/// <summary>One user's view of the running camera.</summary>
public interface ICameraCapture : IDisposable
{
    /// <summary>The newest picture, or null when this capture has had it already. Never blocks.</summary>
    CameraFrame? Read();
}
