namespace TolvSmph;

/// <summary>Decodes downloaded bytes for the caller to dispose. Null for no picture, or an absurdly large one.</summary>
public static class ImageUtility
{
    public static Texture? PngBinaryToTexture2D(byte[]? imageData) => Texture.Decode(imageData);

    public static Texture? AnyBinaryToTexture2D(byte[]? imageData) => Texture.Decode(imageData);
}
