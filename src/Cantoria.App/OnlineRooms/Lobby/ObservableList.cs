/*
 * Wraps a List and raises OnChanged after each write, so a handler finds the list already changed.
 * The event carries only a kind and an index; the handler reads new elements from the list itself.
 */
using System.Collections;

namespace TolvSmph;

/// <summary>A list that raises one event after each change, so that a screen can mirror it.</summary>
public sealed class ObservableList<T> : IReadOnlyList<T>
{
    readonly List<T> list = [];

    public event Action<ObservableListChangeEventArgs>? OnChanged;

    public int Count => list.Count;

    public T this[int index]
    {
        get => list[index];
        set
        {
            list[index] = value;
            Raise(ObservableListChangeEventType.Assign, index);
        }
    }

    public bool Contains(T item) => list.Contains(item);

    public void Clear()
    {
        list.Clear();
        Raise(ObservableListChangeEventType.Clear, 0);
    }

    public void Add(T item) => AddRange([item]);

    /// <summary>
    /// A range gives one event: adding 3 items to 2 raises Add with index 2, and the new ones run
    /// from there to Count. An empty range raises it too, with index equal to Count, where there is
    /// no element.
    /// </summary>
    public void AddRange(IEnumerable<T> items)
    {
        int first = list.Count;
        list.AddRange(items);
        Raise(ObservableListChangeEventType.Add, first);
    }

    /// <summary>
    /// Takes out the first match; a missing item throws before anything changes or is raised.
    /// </summary>
    public void Remove(T item) =>
        RemoveAt(list.IndexOf(item) is >= 0 and var index
            ? index
            : throw new InvalidOperationException("ObservableList does not have the item."));

    public void RemoveAt(int index)
    {
        list.RemoveAt(index);
        Raise(ObservableListChangeEventType.Remove, index);
    }

    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void Raise(ObservableListChangeEventType type, int index) =>
        OnChanged?.Invoke(new ObservableListChangeEventArgs(type, index));
}
