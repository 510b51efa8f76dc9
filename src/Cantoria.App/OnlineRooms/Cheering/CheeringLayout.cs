/*
 * Builds the room's cheering stage and its grid of item buttons, both from the same item
 * definitions. The stage reads the karaoke state and the window's orientation anew in every frame,
 * so a song's start or a turned window moves it without any event.
 */
namespace TolvSmph.OnlineKaraoke;

static class CheeringLayout
{
    /// <summary>Where the cheers play: over the members, and during a song clear of the lyrics and the staff.</summary>
    public static SceneObject Stage(CheeringItemDefinitions items)
    {
        var stage = new SceneObject("Cheers") { new CheeringItemPresenter(items) }.Sized(0);
        return stage.With(new Hooks { EveryFrame = Place });

        void Place()
        {
            var isSinging = OnlineKaraokeManager.Instance.State != OnlineKaraokeManagerState.Idle;
            // A song in a tall window gives (true, true), hence place (0.5, 0.5) at scale 0.55.
            var (place, scale) = (isSinging, Screen.IsPortrait) switch
            {
                (false, false) => (new Vector2(0.33f, 0.38f), 1),
                (false, true) => (new Vector2(0.5f, 0.6f), 0.8f),
                (true, false) => (new Vector2(0.84f, 0.4f), 0.8f),
                (true, true) => (new Vector2(0.5f, 0.5f), 0.55f),
            };
            stage.At(place).Scale = new Vector2(scale);
        }
    }

    /// <summary>The buttons, spread evenly over rows of <paramref name="columns"/>.</summary>
    public static SceneObject Selector(CheeringItemDefinitions items, float size, int columns)
    {
        // Chunk leaves a remainder as a shorter last row: 7 items in 3 columns make rows of 3, 3
        // and 1.
        return new Column(Space.Tiny) { new CheeringItemListView(items) }
            .Holding(items.Items.Chunk(columns).Select(row => new Row().Holding(row.Select(Cell))));

        SceneObject Cell(CheeringItemDefinitions.Definition item) =>
            new SceneObject { new IconButton(item.name, item.icon, size: size) { Fill = Palette.Raised }.Padded(2) }.Grow();
    }
}
