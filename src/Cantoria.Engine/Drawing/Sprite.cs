using Material.Icons;

namespace Cantoria.Engine;

/// <summary>Something that an <see cref="Image"/> can show: an icon, a drawing, a text or pixels.</summary>
public abstract class Sprite
{
    /// <summary>The natural size, in units.</summary>
    public abstract Vector2 Size { get; }

    public static implicit operator Sprite(MaterialIconKind icon) => IconSprite.Of(icon);

    /// <summary>The picture assets/pictures/<paramref name="path"/>.svg or .png, or null if there is none.</summary>
    public static Sprite? Load(string path) => Stage.Local<SpriteLibrary>().Load(path);

    /// <summary>Stretches the picture over <paramref name="area"/>, its colours multiplied by the tint.</summary>
    public abstract void Draw(Painter painter, SKRect area, SKColor tint);

    /// <summary>Lets go of the pixels that can be made again.</summary>
    public virtual void Unload() { }
}
