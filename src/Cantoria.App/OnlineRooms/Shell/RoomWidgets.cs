namespace TolvSmph.OnlineKaraoke;

/// <summary>Small parts that several online screens share.</summary>
static class RoomWidgets
{
    public const float ButtonSize = 84;

    public static IconButton Round(string name, Sprite icon, Action onClick, ButtonLook? look = null) =>
        new(name, icon, onClick, ButtonSize) { Look = look ?? ButtonLook.Secondary };

    /// <summary>A disc, to be given a member's colour, with a label for the start of their name.</summary>
    public static Box Avatar(float size, out Label initials) => new Box(Palette.Line, Radii.Pill)
    {
        (initials = new Label(TextStyle.Button with { Size = size * 0.34f }) { Alignment = Anchor.Center }),
    }.Sized(size);

    /// <summary>A question that starts hidden, and hides again with either answer.</summary>
    public static Sheet Confirmation(string question, string yes, Action confirmed)
    {
        Sheet sheet = null!;
        return sheet = new Sheet(new Column(Space.Large)
        {
            new Label(TextStyle.Body, question) { Alignment = Anchor.Center, Wraps = true }.Padded(0, Space.Large),
            new Row(Space.Medium)
            {
                new TextButton("キャンセル", Close).Grow(),
                new TextButton(yes, Close + confirmed, ButtonLook.Primary).Grow(),
            },
        }, Close).Inactive();

        void Close() => sheet.SetActive(false);
    }

    /// <param name="isBlocking">Whether it dims the screen and keeps the pointer from it.</param>
    public static SceneObject Splash(OnlineRoomSplashView splash, bool isBlocking) => new()
    {
        splash,
        (splash.splashObject = new Box(isBlocking ? Palette.Scrim.Faded(0.6f) : default) { CatchesPointer = isBlocking }
            .Holding(Waiting(splash.splashMessage = Message(""))).Inactive()),
    };

    public static Box Waiting(Label message) => Notice(new Spinner(112), message);

    public static Box Notice(SceneObject picture, Label message) =>
        new Box(Palette.Card, Radii.Sheet) { new Column(Space.Medium) { picture, message } }.Padded(54).At(Anchor.Center);

    public static Label Message(string text) => new(TextStyle.Heading, text) { Alignment = Anchor.Center };
}
