using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>A downloaded picture with round corners. It is scaled and cut once for each size, not in every frame.</summary>
public sealed class RoundedPicture : Sprite, IDisposable
{
    const float CornerPerHeight = 0.09f;

    readonly Texture texture;
    readonly VectorSprite rounded;

    RoundedPicture(Texture texture) => (this.texture, rounded) = (texture, new VectorSprite(texture.Size, DrawRounded));

    public override Vector2 Size => texture.Size;

    /// <summary>The payload of a finished download, or null if it is no picture.</summary>
    public static RoundedPicture? Of(short requestNumber) =>
        ImageUtility.AnyBinaryToTexture2D(ExecGetDataFromAnyUrl.AnswerOrNoneOf(requestNumber) ?? []) is { } texture ? new(texture) : null;

    public override void Draw(Painter painter, SKRect area, SKColor tint) => rounded.Draw(painter, area, tint);

    public void Dispose()
    {
        rounded.Unload();
        texture.Dispose();
    }

    void DrawRounded(Painter painter)
    {
        var whole = SKRect.Create(Size.X, Size.Y);
        using var outline = new SKRoundRect(whole, Size.Y * CornerPerHeight);
        painter.Canvas.ClipRoundRect(outline, antialias: true);
        texture.Draw(painter, whole, SKColors.White);
    }
}
