using Cantoria.Media;

namespace Grisk.Cinvo.Detail;

/// <summary>Carries one movie's decoded frames into a material.</summary>
abstract class RendererResource : IDisposable
{
    /// <summary>Shows <paramref name="frame"/>, which it now owns and disposes once it shows another.</summary>
    public abstract void UpdateFrame(Picture frame);

    public abstract void UpdateMaterial(SongPicture material);

    public abstract void Dispose();
}
