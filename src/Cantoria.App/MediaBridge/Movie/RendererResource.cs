using Cantoria.Media;

namespace Grisk.Cinvo.Detail;

/// <summary>Carries one movie's decoded frames into a material.</summary>
abstract class RendererResource : IDisposable
{
    public abstract void UpdateFrame(Picture frame);

    public abstract void UpdateMaterial(SongPicture material);

    public abstract void Dispose();
}
