/*
 * Turns pages by counting frames, not seconds. The first image shows the current page and the
 * second the coming one; OnCreate needs both to be there already.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>A flip-book on the two images below it: the second lets the next page show through before the turn.</summary>
public sealed class CheeringItemSpriteAnimation(
    CheeringItemSpriteAnimation.SpriteInfo[] sprites, int frameSpan = 7, bool overlap = true) : Component
{
    Image[] images = [];
    int count, index = -1;

    protected override void OnCreate()
    {
        images = [.. Owner.GetComponentsInChildren<Image>()];
        images[0].Alpha = images[1].Alpha = 0;
    }

    protected override void OnFrame()
    {
        // With a span of 7, frame 0 turns the page and frames 5 and 6 show the next one at 0.33
        // and 0.66. As index starts at -1, the first turn shows page 0.
        var frame = count++ % frameSpan;
        if (frame == 0)
        {
            index = (index + 1) % sprites.Length;
            Show(images[0], sprites[index], 1);
            images[1].Alpha = 0;
        }
        if (overlap && frame >= frameSpan - 2)
            Show(images[1], sprites[(index + 1) % sprites.Length], frame == frameSpan - 2 ? 0.33f : 0.66f);
    }

    static void Show(Image image, SpriteInfo page, float alpha) =>
        (image.Sprite, image.Scale, image.Alpha) = (page.sprite, new Vector2(page.flip ? -1 : 1, 1), alpha);

    public readonly record struct SpriteInfo(Sprite sprite, bool flip);
}
