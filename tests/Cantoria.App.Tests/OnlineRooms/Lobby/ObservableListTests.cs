/*
 * Checks that each change to an ObservableList raises one event, after the list has changed, and
 * that a failed call raises none.
 */
namespace Cantoria.App.Tests;

public class ObservableListTests
{
    [Fact]
    public void EachChangeIsAnnouncedOnceAfterwards()
    {
        var list = new ObservableList<char>();
        List<string> seen = [];
        list.OnChanged += change => seen.Add($"{change.eventType} {change.index} {string.Concat(list)}");

        list.Add('a');
        list.AddRange("bbc");
        // Adding nothing is still announced, as "Add 4", the index after the last item.
        list.AddRange("");
        list.Remove('b');
        list[2] = 'd';
        Assert.Throws<InvalidOperationException>(() => list.Remove('x'));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(3));
        list.Clear();

        Assert.Equal(["Add 0 a", "Add 1 abbc", "Add 4 abbc", "Remove 1 abc", "Assign 2 abd", "Clear 0 "], seen);
    }
}
