namespace TolvSmph;

/// <summary>Marks that are all made beforehand and reused first in, first out, so that singing allocates nothing.</summary>
public sealed class ObjectPool<T> where T : StaffMark
{
    readonly Queue<T> freeList;
    readonly List<T> usedList;

    public ObjectPool(int count, SceneObject drawArea, Func<T> make)
    {
        (freeList, usedList) = (new(count), new(count));
        for (var i = 0; i < count; i++)
        {
            var mark = make();
            mark.Spent += () => ClearObject(mark);
            drawArea.Add(mark);
            freeList.Enqueue(mark);
        }
    }

    /// <summary>In the order in which they were taken.</summary>
    public IReadOnlyList<T> Used => usedList;

    public int GetNumRemainObjects() => freeList.Count;

    public int GetNumUsedObjects() => usedList.Count;

    /// <summary>Null when all are in use.</summary>
    public T? GetObject()
    {
        if (freeList.TryDequeue(out var mark))
            usedList.Add(mark);
        return mark;
    }

    public void ClearObject(T mark)
    {
        if (!usedList.Remove(mark))
            return;
        mark.Hide();
        freeList.Enqueue(mark);
    }

    public void ClearObjects()
    {
        while (usedList.Count > 0)
            ClearObject(usedList[0]);
    }
}
