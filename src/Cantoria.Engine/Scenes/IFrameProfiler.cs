namespace Cantoria.Engine;

/// <summary>
/// Told where a frame spends its time: the phases of a step (as strings), each component's frames and each object's
/// drawing, nested as they run. A stage without one pays a null check at each of those points.
/// </summary>
public interface IFrameProfiler
{
    /// <param name="what">A phase's name, a <see cref="Component"/> or a <see cref="SceneObject"/>.</param>
    void Enter(object what);

    void Leave();
}
