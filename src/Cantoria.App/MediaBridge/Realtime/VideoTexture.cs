namespace Fennrow.Rtc;

/// <summary>The latest picture of one camera. It stays the same texture for as long as the size does.</summary>
sealed class VideoTexture
{
    const int MaxSide = RoomCamera.LongestSide;

    public Texture? Texture { get; private set; }

    /// <summary>The bytes may be a peer's: anything but a small, whole JPEG file is ignored.</summary>
    public void Show(byte[]? file)
    {
        if (file is not [0xFF, 0xD8, ..]
            || SKBitmap.DecodeBounds(file) is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide }
            || Texture.Decode(file) is not { } picture)
            return;
        if (Texture?.Size == picture.Size)
        {
            picture.Pixels.CopyTo(Texture.Pixels);
            picture.Dispose();
        }
        else
        {
            Release();
            Texture = picture;
        }
        Texture.Apply();
    }

    public void Release()
    {
        Texture?.Dispose();
        Texture = null;
    }
}
