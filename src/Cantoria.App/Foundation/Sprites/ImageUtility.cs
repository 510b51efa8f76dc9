namespace TolvSmph;

/// <summary>Turns downloaded bytes into a texture, which the caller disposes. Null if they are no picture, or an absurdly large one.</summary>
public static class ImageUtility
{
    public static Texture? PngBinaryToTexture2D(byte[]? imageData) => Texture.Decode(imageData);

    public static Texture? AnyBinaryToTexture2D(byte[]? imageData) => Texture.Decode(imageData);
}
