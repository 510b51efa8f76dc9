namespace TolvSmph.OnlineKaraoke;

static class CheeringLayout
{
    /// <summary>Where the cheers play. During a song they keep clear of the lyrics and the staff.</summary>
    public static SceneObject Stage(CheeringItemDefinitions items)
    {
        var stage = new SceneObject("Cheers") { new CheeringItemPresenter(items) }.Sized(0);
        return stage.With(new Hooks { EveryFrame = Place });

        void Place()
        {
            var (place, scale) = OnlineKaraokeManager.Instance.State == OnlineKaraokeManagerState.Idle
                ? (new Vector2(0.5f, 0.25f), 1)
                : Screen.IsPortrait ? (new Vector2(0.5f, 0.5f), 0.55f)
                : (new Vector2(0.84f, 0.4f), 0.8f);
            stage.At(place).Scale = new Vector2(scale);
        }
    }

    /// <summary>The buttons, as many to a row as fit.</summary>
    public static SceneObject Selector(CheeringItemDefinitions items, float size) => new Grid(size, Space.Tiny)
    {
        new CheeringItemListView(items),
    }.Holding(items.Items.Select(item => new IconButton(item.name, item.icon, size: size) { Fill = Palette.Raised }.Padded(2)));
}
