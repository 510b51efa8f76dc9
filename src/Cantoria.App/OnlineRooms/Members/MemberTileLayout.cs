/*
 * Lays out the wall of member tiles and the larger tile for the singer, storing their parts in the
 * fields of the views that fill them later. In both, the camera image comes after the avatar, the
 * order in which a picture can cover the initials.
 */
namespace TolvSmph.OnlineKaraoke;

static class MemberTileLayout
{
    /// <summary>
    /// A tile is made for each entry in views up front; Refresh later switches on as many as there
    /// are members.
    /// </summary>
    public static SceneObject Wall(OnlineRoomMemberView members) =>
        new TileWall(Space.Small) { members }.Holding(members.views.Select(Tile));

    public static Box Singer()
    {
        // The video view is shared: OnlineKaraokeMemberView decides whether it is visible, while
        // the view itself sits on the Image below, because it casts its owner to Image.
        var (singing, video) = (new OnlineKaraokeSingingView(), new OnlineKaraokeVideoView());
        return new Box(Brush.Vertical(Palette.Raised, Palette.Card), Radii.Card)
        {
            singing,
            new OnlineKaraokeMemberView(video),
            (singing.iconImage = RoomWidgets.Avatar(130, out singing.nameText).PinY(0.5f, 28)),
            new Image { Fit = Image.Fitting.Cover }.With(video),
            new Box(Palette.Glass)
            {
                new Row(Space.Tiny)
                {
                    new Image(MaterialIconKind.MicrophoneVariant, Palette.Pink).Sized(36),
                    (singing.caption = new Label(TextStyle.Caption.Bold.In(Palette.Text))
                        { Overflow = TextOverflow.Shrink }.Grow()),
                }.PinX(0.5f),
            }.Padded(Space.Small, 0).High(60).PinY(0),
        }.Clipped();
    }

    /// <summary>
    /// Tiles start switched off, so none appears empty before the first Refresh.
    /// </summary>
    static Box Tile(OnlineRoomMemberView.MemberView tile) => tile.viewRoot = new Box(Palette.Card, Radii.Card)
    {
        (tile.iconImage = RoomWidgets.Avatar(170, out tile.nameFieldVideoOff).PinY(0.5f, 30)),
        new Image { Fit = Image.Fitting.Cover }.With(tile.videoImage),
        new Row(Space.Tiny)
        {
            (tile.voiceIcon = Mark("マイクオフ", MaterialIconKind.MicrophoneOff)),
            (tile.videoIcon = Mark("カメラオフ", MaterialIconKind.VideoOff)),
        }.At(Anchor.TopRight, -Space.Small, -Space.Small),
        new Box(Palette.Glass)
        {
            new Row(Space.Small)
            {
                (tile.iconRoot = RoomWidgets.Avatar(48, out tile.nameField)),
                (tile.fullName = new Label(TextStyle.Button) { Overflow = TextOverflow.Shrink }.Grow()),
            }.PinX(0.5f),
        }.Padded(Space.Small, 0).High(72).PinY(0),
    }.Clipped().Inactive();

    /// <summary>
    /// Show switches a mark on when the voice or camera is off, so a member who is not present
    /// carries both.
    /// </summary>
    static Box Mark(string name, Sprite icon) =>
        new Box(Palette.Glass, Radii.Pill) { new Image(icon, Palette.Red) }.Sized(60).Padded(12).Named(name);
}
