namespace Grisk;

/// <summary>A media object that <see cref="GriskDisposableObjectManager"/> knows until it is disposed.</summary>
public abstract class GriskDisposable : IDisposable
{
    public Guid guid { get; } = Guid.NewGuid();

    public abstract void Dispose();
}
