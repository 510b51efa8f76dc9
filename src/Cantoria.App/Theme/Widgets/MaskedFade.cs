namespace TolvSmph;

/// <summary>
/// Draws what it holds into a layer of its own and then keeps of it only as much as its mask's alpha says, so that a fade
/// laid over many children dissolves them as one picture.
/// </summary>
public abstract class MaskedFade : SceneObject
{
    SKShader? shader;

    /// <summary>The mask for this frame, white where everything shows and transparent where nothing does; null for none.</summary>
    protected abstract SKShader? MakeMask();

    protected sealed override void Draw(Painter painter)
    {
        shader = MakeMask();
        if (shader is not null)
            painter.Canvas.SaveLayer(Bounds, null);
    }

    protected sealed override void DrawOver(Painter painter)
    {
        if (shader is null)
            return;
        using var mask = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn };
        painter.Canvas.DrawRect(Bounds, mask);
        painter.Canvas.Restore();
        shader.Dispose();
        shader = null;
    }
}
