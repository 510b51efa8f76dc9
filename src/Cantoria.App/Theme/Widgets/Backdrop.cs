namespace TolvSmph;

/// <summary>The opaque ground of a whole screen.</summary>
public sealed class Backdrop : Image
{
    public Backdrop() : base(Stage.Local<Shared>().Night) => (Fit, IsFloating, CatchesPointer) = (Fitting.Stretch, true, true);

    // One picture for all screens, since its raster is as large as the window.
    sealed class Shared : IDisposable
    {
        public Sprite Night { get; } = Pictures.Night;

        public void Dispose() => Night.Unload();
    }
}
