namespace TolvSmph.OnlineKaraoke;

static class CheeringLayout
{
    /// <summary>Where the cheers play. It lets the pointer through.</summary>
    public static SceneObject Stage(CheeringItemDefinitions items) =>
        new SceneObject("Cheers") { new CheeringItemPresenter(items) }.Sized(0).PinY(0.25f);

    /// <summary>The buttons, as many to a row as fit.</summary>
    public static SceneObject Selector(CheeringItemDefinitions items, float size) => new Grid(size, Space.Tiny)
    {
        new CheeringItemListView(items),
    }.Holding(items.Items.Select(item => new IconButton(item.name, item.icon, size: size) { Fill = Palette.Raised }.Padded(2)));
}
