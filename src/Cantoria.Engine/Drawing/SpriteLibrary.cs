/*
 * Looks pictures up by a path without its extension and keeps each answer until disposal, along
 * with the textures and SVG documents that the sprites draw from.
 */
using Svg.Skia;

namespace Cantoria.Engine;

/// <summary>The pictures among the assets, each read once.</summary>
sealed class SpriteLibrary : IDisposable
{
    /// <summary>
    /// A null value records a miss, so a file added later under that path is not found.
    /// </summary>
    readonly Dictionary<string, Sprite?> loaded = [];
    readonly List<IDisposable> sources = [];

    static string Folder => Path.Combine(Stage.Find<AppPaths>()?.Assets ?? AppPaths.BundledAssets, "pictures");

    public Sprite? Load(string path)
    {
        if (!loaded.TryGetValue(path, out var sprite))
            loaded[path] = sprite = Read(Path.Combine(Folder, path));
        return sprite;
    }

    public void Dispose()
    {
        foreach (var sprite in loaded.Values)
            sprite?.Unload();
        sources.ForEach(source => source.Dispose());
    }

    Sprite? Read(string stem)
    {
        // Where both files exist, the SVG wins and the PNG is not read.
        if (File.Exists(stem + ".svg"))
            return ReadSvg(stem + ".svg");
        if (!File.Exists(stem + ".png") || Texture.Decode(File.ReadAllBytes(stem + ".png")) is not { } texture)
            return null;
        sources.Add(texture);
        return texture;
    }

    VectorSprite? ReadSvg(string file)
    {
        var svg = new SKSvg();
        // Listed before loading, so that Dispose also reaches a document whose load gave no
        // picture.
        sources.Add(svg);
        return svg.Load(file) is { CullRect: var area } picture
            ? new VectorSprite(new Vector2(area.Width, area.Height), painter => painter.Canvas.DrawPicture(picture))
            : null;
    }
}
