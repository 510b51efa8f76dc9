namespace Fennrow.Rtc;

/// <summary>The latest picture of one camera. It stays the same texture for as long as the size does.</summary>
sealed class VideoTexture
{
    public Texture? Texture { get; private set; }

    /// <summary>Takes the picture over. With none, the one before stays.</summary>
    public void Show(Texture? picture)
    {
        if (picture is null)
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
