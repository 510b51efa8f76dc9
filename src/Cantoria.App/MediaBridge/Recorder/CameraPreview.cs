using Cantoria.Media;

namespace GriskMw.GriskBrannock.IO;

/// <summary>Shows a recorder's or a player's pictures in its own <see cref="Image"/>.</summary>
public abstract class CameraPreview : Component
{
    Texture? texture;

    /// <summary>In the parent's units, from its top left corner.</summary>
    public SKRect PreviewBounds
    {
        get => SKRect.Create(Owner.X, -Owner.Y, Owner.Width, Owner.Height);
        set => Owner.Sized(value.Width, value.Height).At(Anchor.TopLeft, value.Left, -value.Top);
    }

    public bool PreviewVisible { get => Owner.IsVisible; set => Owner.IsVisible = value; }

    /// <summary>In per cent.</summary>
    public int Opacity { get => (int)MathF.Round(Owner.Alpha * 100); set => Owner.Alpha = value / 100f; }

    protected void Show(CameraFrame picture)
    {
        if (texture?.Width != picture.Width || texture.Height != picture.Height)
        {
            ClearPreview();
            ((Image)Owner).Sprite = texture = new Texture(picture.Width, picture.Height);
        }
        picture.Pixels.CopyTo(texture.Pixels);
        texture.Apply();
    }

    protected void ClearPreview()
    {
        texture?.Dispose();
        ((Image)Owner).Sprite = texture = null;
    }

    protected override void OnDestroy() => ClearPreview();
}
