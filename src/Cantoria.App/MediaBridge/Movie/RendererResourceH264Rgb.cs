using System.Runtime.InteropServices;
using Cantoria.Media;

namespace Grisk.Cinvo.Detail;

/// <summary>Shows the latest frame through a texture of its size, which reads it where the decoder wrote it.</summary>
sealed class RendererResourceH264Rgb(bool additive) : RendererResource
{
    Texture? textureRGB;
    Picture? shown;

    public override void UpdateFrame(Picture frame)
    {
        if (textureRGB is null || (textureRGB.Width, textureRGB.Height) != (frame.Width, frame.Height))
        {
            textureRGB?.Dispose();
            textureRGB = new Texture(frame.Width, frame.Height);
        }
        if (MemoryMarshal.TryGetArray<byte>(frame.Pixels, out var pixels) && pixels is { Offset: 0, Array: { } array })
        {
            textureRGB.Show(array);
            Release();
            shown = frame;
            return;
        }
        frame.Pixels.Span.CopyTo(textureRGB.Pixels);
        textureRGB.Apply();
        Release();
        frame.Dispose();
    }

    public override void UpdateMaterial(SongPicture material) => (material.Movie, material.IsAdditive) = (textureRGB, additive);

    public override void Dispose()
    {
        textureRGB?.Dispose();
        Release();
    }

    /// <summary>Gives the frame shown until now back to the decoder's pool.</summary>
    void Release()
    {
        shown?.Dispose();
        shown = null;
    }
}
