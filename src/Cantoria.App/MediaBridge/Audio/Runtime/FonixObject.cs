namespace Grisk.Fonix;

/// <summary>An object of the audio runtime: registered while it lives, and released once however often it is disposed.</summary>
public abstract class FonixObject : GriskDisposable
{
    protected FonixObject(bool needsRuntime = false)
    {
        if (needsRuntime)
            Plugin.ThrowIfNotInitialized();
        GriskDisposableObjectManager.Register(this, GriskDisposableObjectManager.ModuleType.Fonix);
    }

    public bool isAvailable { get; private set; } = true;

    public sealed override void Dispose()
    {
        if (GriskDisposableObjectManager.Unregister(this))
            Release();
        isAvailable = false;
    }

    protected virtual void Release() { }
}
