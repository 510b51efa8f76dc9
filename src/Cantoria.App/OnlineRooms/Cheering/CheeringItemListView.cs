namespace TolvSmph.OnlineKaraoke;

/// <summary>Makes each button below it send the cheer whose icon it shows.</summary>
public sealed class CheeringItemListView(CheeringItemDefinitions definitions) : Component
{
    public void SendCheeringItem(string id) => CheeringItemProtocol.Instance.SendCheeringItem(id);

    protected override void OnCreate()
    {
        foreach (var button in Owner.GetComponentsInChildren<IconButton>())
            if (definitions.GetDefinition(button.Icon.Sprite) is { } item)
                button.Clicked += () => SendCheeringItem(item.id);
    }
}
