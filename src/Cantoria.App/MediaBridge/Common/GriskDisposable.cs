namespace Grisk;

/// <summary>A media object that registers with <see cref="GriskDisposableObjectManager"/> and unregisters when disposed.</summary>
public abstract class GriskDisposable : IDisposable
{
    public Guid guid { get; } = Guid.NewGuid();

    public abstract void Dispose();
}
