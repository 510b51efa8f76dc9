/*
 * Builds the booking card as a scene tree and wires it while building. Parts that change later are
 * assigned to fields of the view or the room from inside the initializers, so the tree and the
 * references come from the same expressions. No song is filled in here: the view does that when it
 * starts, and it needs its fields set by then. The buttons call the room's handlers or open a
 * search screen.
 */
namespace TolvSmph.OnlineKaraoke;

static class BookingLayout
{
    /// <summary>
    /// The list area reserves two of these plus one tiny gap, so the card keeps its height when a
    /// row is hidden or the hint takes their place.
    /// </summary>
    const float RowHeight = 76;

    public static SceneObject Build(OnlineRoomView room, MainScreen screen)
    {
        var view = new OnlineKaraokeBookingView();
        var (first, second) = (view.Booking01, view.Booking02);
        return new Card
        {
            view,
            (view.TickerManager = new TickerManager(first.SongName, first.ArtistName, second.SongName, second.ArtistName)),
            new Column(Space.Small)
            {
                new Row(Space.Small)
                {
                    new Label(TextStyle.Button, "あなたの予約").Grow(),
                    (view.NumBookings = new Label(TextStyle.Caption)),
                    (room.skipButton = new TextButton("入れかえ", room.onSkipPushed, ButtonLook.Quiet, MaterialIconKind.SwapVertical)
                        .Padded(Space.Small, 0).High(56)),
                }.High(56),
                new SceneObject
                {
                    new Column(Space.Tiny) { Song(first, 0, room), Song(second, 1, room) },
                    (view.emptyHint = new Label(TextStyle.Caption, "歌いたい曲をさがして予約しましょう（5曲まで）") { Alignment = Anchor.Center }),
                }.High(2 * RowHeight + Space.Tiny),
                new Row(Space.Small)
                {
                    Action("曲をさがす", MaterialIconKind.Magnify, () => screen.Open(ViewType.ViewSearch)),
                    Action("曲をえらぶ", MaterialIconKind.PlaylistMusic, () => screen.Open(ViewType.ViewCategory)),
                    (room.playButton = Action("スタート", MaterialIconKind.Play, room.onStartPushed, ButtonLook.Primary)),
                },
            },
        }.Padded(Space.Medium, 20);
    }

    static TextButton Action(string caption, Sprite icon, Action onClick, ButtonLook? look = null) =>
        new TextButton(caption, onClick, look, icon).Padded(Space.Small, 0).High(RoomWidgets.ButtonSize).Grow();

    /// <summary>
    /// The index is a place in the queue, not a particular song. When the first song is removed the
    /// second moves up into row 0, so the captured index still points at what the row shows.
    /// </summary>
    static SceneObject Song(OnlineKaraokeBookingView.BookingInformationView row, int index, OnlineRoomView room) =>
        row.Root = new Box(Palette.Ground.Faded(0.6f), Radii.Small)
        {
            new Row(Space.Small)
            {
                new Label(TextStyle.Button.In(index == 0 ? Palette.Pink : Palette.Muted), $"{index + 1}")
                    { Alignment = Anchor.Center }.Wide(48),
                row.SongName.Owner.Grow(3),
                row.ArtistName.Owner.Grow(2),
                (row.ScoringIcon = new Badge("採点", Palette.Cyan)),
                new IconButton("予約を取り消す", MaterialIconKind.Close, () => room.onRemovePushed(index), 64)
                    { Look = ButtonLook.Quiet },
            },
        }.Padded(Space.Tiny, 0).High(RowHeight);
}
