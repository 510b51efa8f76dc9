/*
 * Lists the cheers, each with an id, a name, an icon and a function that builds a new scene object
 * for each play. The presenter looks a cheer up by id, the buttons by icon. Most effects go
 * through Lasting, which fades and destroys them on a timer; the penlight is ended by its shake
 * animation instead.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>The cheers that members can send. An item plays around and above the presenter's object.</summary>
public sealed class CheeringItemDefinitions
{
    static readonly SKColor[] Rainbow = [Palette.Pink, Palette.Gold, Palette.Cyan, Palette.Green, Palette.Violet, Palette.Orange];

    public CheeringItemDefinitions()
    {
        var heart = RoomPictures.Shining(MaterialIconKind.Heart, Palette.Pink);
        var clap = RoomPictures.Shining(MaterialIconKind.HandClap, Palette.Gold);
        var star = RoomPictures.Shining(MaterialIconKind.StarFourPoints, Palette.Gold);
        var note = RoomPictures.Shining(MaterialIconKind.Music, Palette.Green);
        var popper = RoomPictures.Shining(MaterialIconKind.PartyPopper, Palette.Orange);
        var penlight = RoomPictures.Penlight;
        Items =
        [
            new("heart", "ハート", heart, () => Rising(heart)),
            new("clap", "拍手", clap, () => Clapping(clap)),
            new("penlight", "ペンライト", penlight, () => Waving(penlight)),
            new("star", "キラキラ", star, () => Twinkling(star)),
            new("note", "音符", note, () => Rising(note)),
            new("popper", "クラッカー", popper, () => Bursting(popper)),
        ];
    }

    public IReadOnlyList<Definition> Items { get; }

    public Definition? GetDefinition(string id) => Items.FirstOrDefault(item => item.id == id);

    /// <summary>
    /// The first match wins, so each item needs an icon of its own.
    /// </summary>
    public Definition? GetDefinition(Sprite? icon) => Items.FirstOrDefault(item => item.icon == icon);

    /// <summary>
    /// For 2.6 seconds the fade runs from 1.9 to 2.6, ending just as the object is destroyed.
    /// </summary>
    static SceneObject Lasting(float seconds, params IEnumerable<SceneObject> parts) => new SceneObject
    {
        new CheeringItemFadeAnimation(startTime: seconds - 0.7f, duration: 0.7f),
        new CheeringItemDelayedDestroy(seconds),
    }.Holding(parts);

    static SceneObject Rising(Sprite picture) => Lasting(2.6f, Enumerable.Range(0, 5).Select(i =>
    {
        // Each picture sways 50 to either side, with i shifting the phase so that they do not move
        // in step. The first climbs 24 * 20 = 480 and the last 24 * 36 = 864, so smaller pictures
        // travel further.
        Vector2[] path =
            [.. Enumerable.Range(0, 25).Select(step => new Vector2(50 * MathF.Sin(step / 3f + i * 2), step * (20 + i * 4)))];
        return new Image(picture) { new CheeringItemMoveAnimation(path, duration: 2.6f, randomizeWidth: new Vector2(760, 160)) }
            .Sized(260 - i * 30);
    }));

    /// <summary>
    /// Three pairs of hands at -300, 0 and 300, the outer ones drifting outwards. The empty images
    /// are the two that the sprite animation fills.
    /// </summary>
    static SceneObject Clapping(Sprite hands) => Lasting(2.4f, Enumerable.Range(-1, 3).Select(i => new SceneObject
    {
        new Image(),
        new Image(),
        new CheeringItemSpriteAnimation([new(hands, flip: false), new(hands, flip: true)]),
        new CheeringItemMoveAnimation([Vector2.Zero, new(i * 40, 200)], duration: 2.4f, randomizeWidth: new Vector2(140, 200)),
    }.Sized(280).At(Anchor.Center, i * 300, 100)));

    /// <summary>
    /// Not wrapped in Lasting: the four one-second swings end by destroying the object.
    /// </summary>
    static Image Waving(Sprite penlight) =>
        new Image(penlight) { new CheeringItemShakeAnimation() }.Sized(400).Setup(it => it.Pivot = new Vector2(0.5f, 0.1f));

    /// <summary>
    /// Each star starts 0.1 seconds after the one before. Star 2 is fully lit at 0.4, dims by 0.7
    /// and is lit again at 1.0; the loop goes back to 0.4, so the dark start is not repeated.
    /// </summary>
    static SceneObject Twinkling(Sprite star) => Lasting(2.8f, Enumerable.Range(0, 8).Select(i => new Image(star)
    {
        new CheeringItemAlphaAnimation(
            [(i * 0.1f, 0), (i * 0.1f + 0.2f, 1), (i * 0.1f + 0.5f, 0.2f), (i * 0.1f + 0.8f, 1)], i * 0.1f + 0.2f),
        new CheeringItemMoveAnimation([Vector2.Zero, new(0, -60)], duration: 2.8f, randomizeWidth: new Vector2(900, 640)),
    }.Sized(120 + i % 3 * 60).At(Anchor.Center, 0, 400)));

    static SceneObject Bursting(Sprite popper)
    {
        const int Pieces = 90;
        var confetti = new Particles(Pieces)
        {
            Colors = Rainbow, Direction = (35, 95), Speed = (600, 2300), Diameter = (16, 34),
            Seconds = (1.4f, 2.4f), Gravity = 700, Drag = 2,
        };
        // All pieces leave at once. The longest-lived last 2.4 seconds, as long as the whole
        // effect.
        confetti.Emit(Pieces);
        var cone = new Image(popper).Sized(300).At(Anchor.Center, -320, 130);
        return Lasting(2.4f, confetti.Sized(2000).At(Anchor.Center, -300, 150), cone)
            .With(new CheeringItemRandomDirection());
    }

    /// <param name="id">What travels between the members.</param>
    public sealed record Definition(string id, string name, Sprite icon, Func<SceneObject> itemTemplate);
}
