using Cantoria.Media;

namespace Grisk.Cinvo.Detail;

/// <summary>Keeps the latest frame in a texture of its size.</summary>
sealed class RendererResourceH264Rgb(bool additive) : RendererResource
{
    Texture? textureRGB;

    public override void UpdateFrame(Picture frame)
    {
        if (textureRGB is null || (textureRGB.Width, textureRGB.Height) != (frame.Width, frame.Height))
        {
            textureRGB?.Dispose();
            textureRGB = new Texture(frame.Width, frame.Height);
        }
        frame.Pixels.Span.CopyTo(textureRGB.Pixels);
        textureRGB.Apply();
    }

    public override void UpdateMaterial(SongPicture material) => (material.Movie, material.IsAdditive) = (textureRGB, additive);

    public override void Dispose() => textureRGB?.Dispose();
}
