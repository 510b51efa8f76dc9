/*
 * Tests the list view controllers on a bare stage, without app or service. The lists hold plain
 * integers whose value equals their row number in the scrolling case, so a cell that shows the
 * wrong row is caught by its value. Expected positions are added up independently and compared
 * with where the reused cells stand.
 */
using Cantoria.Engine;
using Microsoft.Extensions.Time.Testing;
using TolvSmph;

namespace Cantoria.App.Tests.Catalogue;

public sealed class ListViewTests : IDisposable
{
    readonly Stage stage = new(new FakeTimeProvider());

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFewCellsShowTheRightRowsWhereverTheViewIsAndWhateverItsSize(bool variableHeight)
    {
        var list = new Numbers { useVariableHeight = variableHeight, cellHeight = 100 };
        Stage.Spawn(ListViewLayout.Build(list, Cell.Make));
        list.tableData.AddRange(Enumerable.Range(0, 5000));
        list.UpdateContents();
        // Row i starts at tops[i] and the next at tops[i + 1], gap included. The extra entry
        // closes the last row; less its gap and plus the bottom padding, it is the content length.
        var tops = new float[5001];
        tops[0] = list.padding.Top;
        for (var i = 0; i < 5000; i++)
            tops[i + 1] = tops[i] + (variableHeight ? Numbers.HeightAt(i) : 100) + list.spacingHeight;
        Assert.Equal(tops[^1] - list.spacingHeight + list.padding.Bottom, list.ScrollView.ContentLength);

        (float, int)[] views = [(0, 400), (130, 400), (300_000, 400), (299_900, 900), (float.MaxValue, 900), (0, 600)];
        foreach (var (offset, height) in views)
        {
            list.ScrollView.Offset = offset;
            stage.Resize(800, height);
            stage.Step();

            // Read back after the step, because an offset past the end does not stay as it was
            // set.
            var from = list.ScrollView.Offset;
            // Y falls as rows go down, hence the minus sign. ToDictionary throws on a repeated
            // key, so two active cells with the same row also fail the test.
            var shown = list.cells.Cast<Cell>().Where(cell => cell.Owner.IsActive)
                .ToDictionary(cell => cell.Item, cell => -cell.Top.Y);
            var inView = Enumerable.Range(0, 5000).Where(i => tops[i + 1] > from && tops[i] < from + height);
            Assert.All(inView, i => Assert.Equal(tops[i], shown[i]));
            // Hidden cells count too: 5000 rows must be served by at most twelve cells, whatever
            // was shown before.
            Assert.InRange(list.cells.Count, 1, 12);
        }

        list.ScrollView.Offset = 9000;
        list.ResetAll();
        Assert.Equal((0, list.padding.Total.Y), (list.ScrollView.Offset, list.ScrollView.ContentLength));
        Assert.DoesNotContain(list.cells, cell => cell.Owner.IsActive);
    }

    [Fact]
    public void AFixedListHidesItsSurplusCellsAndKeepsItsLeastHeight()
    {
        var list = new FixedNumbers { cellHeight = 100, listMinHeight = 150 };
        var owner = Stage.Spawn(ListViewLayout.Build(list, Cell.Make).PinY(1));
        list.tableData.AddRange([7, 8, 9]);
        list.UpdateContents();
        // Three cells of 100 have two gaps between them.
        Assert.Equal(300 + 2 * list.spacingHeight, owner.Height);

        list.tableData.RemoveRange(0, 2);
        list.UpdateContents();

        // One row of 100 is left, less than the least height of 150, which therefore decides.
        Assert.Equal(9, Assert.Single(list.cells.Cast<Cell>(), cell => cell.Owner.IsActive).Item);
        Assert.Equal(150, owner.Height);
    }

    sealed class Numbers : ListViewControllerBase<int>
    {
        /// <summary>
        /// Gives 60, 100, 140 and then 60 again, so neighbouring rows differ in height.
        /// </summary>
        public static float HeightAt(int index) => 60 + index % 3 * 40;

        protected override float GetProperCellHeight(int dataIndex) => HeightAt(dataIndex);
    }

    sealed class FixedNumbers : NonScrollingListViewBase<int>;

    sealed class Cell : ListViewCellBase<int>
    {
        public int Item { get; private set; }

        public static Cell Make() => new SceneObject().AddComponent<Cell>();

        public override void UpdateContent(int itemData) => Item = itemData;
    }
}
