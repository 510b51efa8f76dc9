/*
 * Maps each image to the path of its picture, so that SpriteLoader can load them all when switched
 * on and release them when switched off. Unloading keeps the registrations, which is what lets the
 * next load work.
 */
namespace TolvSmph;

/// <summary>Knows which picture each image of a page shows, so that they can be released and loaded again.</summary>
public sealed class SpriteResourceManager
{
    readonly OrderedDictionary<Image, string> items = [];

    public static void UnloadImage(Image image)
    {
        image.Sprite?.Unload();
        image.Sprite = null;
    }

    public static void SetNullImageIn(SceneObject root, bool recursively)
    {
        // Images that are not active in the hierarchy keep their pictures. One that turns up twice
        // does no harm, as its Sprite is null by then.
        foreach (var image in EnumerateAllObjects(root, recursively).SelectMany(each => each.GetComponentsInChildren<Image>()))
            if (image.IsActiveInHierarchy)
                UnloadImage(image);
    }

    public static IEnumerable<SceneObject> EnumerateAllObjects(SceneObject obj, bool recursively) =>
        recursively ? obj.Descendants(includeInactive: true) : obj.Children.Prepend(obj);

    public void Add(Image image, string texturePath)
    {
        // Adding an image again replaces its path.
        items[image] = texturePath;
        UnloadImage(image);
    }

    public void LoadResources()
    {
        foreach (var (image, path) in items)
            image.Sprite = Sprite.Load(path) ?? throw new FileNotFoundException("The texture is not found.", path);
    }

    public void UnloadResources()
    {
        foreach (var image in items.Keys)
            UnloadImage(image);
    }

    /// <summary>
    /// Forgets the images without releasing their pictures, so UnloadResources has to come first if
    /// they should go.
    /// </summary>
    public void Clear() => items.Clear();
}
