/*
 * Builds the notice page and its cells, and hangs the mark for new notices on the head bar's
 * button, outside the page. It also gives the list the two things its row heights rest on: a
 * measuring label and the height of a cell without text.
 */
namespace TolvSmph;

static class NoticeListLayout
{
    const float TitleHeight = 72;

    public static SceneObject Build(NoticeList list, MainScreen screen)
    {
        list.newNotifyMark = new Box(Palette.Pink, Radii.Pill) { Border = Palette.Bar, BorderWidth = 4 }
            .Sized(30).At(Anchor.TopRight, -16, -14).Floating().Inactive().Named("NewNoticeMark");
        screen.HeadBar.informButtonObject.Add(list.newNotifyMark);
        var layout = ListViewLayout.Build(list, () => Cell(new NoticeItemCell(list)), list.status);
        (list.useVariableHeight, list.padding) = (true, new Insets(0, Space.Margin, 0, Space.Margin));
        // 44 + 72 + 80 = 196, plus Space.Medium twice. A height changed in Cell has to change here
        // too, or the rows no longer fit their content.
        list.cellHeightEmpty = NoticeItemCell.DateHeight + TitleHeight + NoticeItemCell.extenderButtonHeight + 2 * Space.Medium;
        // MainText makes this label and the cells' text alike, so both wrap in the same way; with
        // a height of 0 it takes no room of its own.
        list.cellBaseText = MainText().High(0).Padded(Space.Large, 0).Setup(it => it.IsVisible = false);
        list.listContainer.Add(list.cellBaseText);
        return layout.WhenShown(() => list.StartQuery(screen.Navigator.Owner));
    }

    static Label MainText() => new(TextStyle.Body) { Wraps = true };

    static NoticeItemCell Cell(NoticeItemCell cell)
    {
        new Card().With(cell).With(cell.tickerManager = new(cell.titleTextTicker)).Add(new Column
        {
            (cell.dateText = new Label(TextStyle.Caption).High(NoticeItemCell.DateHeight)),
            cell.titleTextTicker.Owner.High(TitleHeight),
            (cell.mainText = MainText()),
            (cell.extenderButton = new TextButton("", cell.ToggleText, ButtonLook.Quiet with { Ink = Palette.Pink })
                .Padded(Space.Medium, 0).High(NoticeItemCell.extenderButtonHeight).PinX(1, Space.Medium)
                .Setup(button => button.Caption.FontSize = TextStyle.Caption.Size)),
        });
        return cell;
    }
}
