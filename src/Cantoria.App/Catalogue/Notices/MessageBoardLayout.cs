/*
 * Builds the message board's card: a heading row above a viewport that takes the remaining height
 * and holds the scroll view and the status text. It also fills the fields of the board that its
 * methods use without a null check.
 */
namespace TolvSmph;

static class MessageBoardLayout
{
    public static SceneObject Build(MessageBoard board)
    {
        // Called once for each message when a load has succeeded. Both texts wrap, so an entry's
        // height follows its content.
        board.makeEntry = entry => new Column(4)
        {
            new Label(TextStyle.Button with { Size = 30 }, entry.m_title) { Wraps = true },
            new Label(TextStyle.Caption, entry.m_messageBody) { Wraps = true },
        };
        // The viewport floats, so that a long text does not make the card grow.
        var viewport = new SceneObject
        {
            (board.scrollRect = new ScrollView(new Column(Space.Small)) { BlocksInput = false }.Floating()),
            (board.emptyText = new Label(TextStyle.Caption, "読み込み中…") { Alignment = Anchor.Center }),
        };
        return new Card
        {
            board,
            new Column(Space.Small)
            {
                new Row(Space.Small)
                {
                    new Image(MaterialIconKind.BullhornVariant, Palette.Orange).Sized(40),
                    new Label(TextStyle.Caption.Bold.In(Palette.Orange), "メッセージボード").Grow(),
                },
                viewport.Grow(),
            },
        }.Setup(card => card.Radius = Radii.Sheet);
    }
}
