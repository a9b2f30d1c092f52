namespace Curbline.Engine.Core;

/// <summary>
/// An ordered list walked once a frame, with O(1) removal: each item keeps its slot through
/// <paramref name="getSlot"/>/<paramref name="setSlot"/> (-1 when out), a removal leaves a gap, and gaps are
/// closed after each pass so items keep the order they joined in.
/// </summary>
sealed class PassList<T>(Func<T, int> getSlot, Action<T, int> setSlot) where T : class
{
    readonly List<T?> items = [];
    int gaps;

    public int Count => items.Count - gaps;

    public void Add(T item)
    {
        setSlot(item, items.Count);
        items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = getSlot(item);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(item, -1);
        gaps++;
    }

    public void Run(Action<T> call)
    {
        // Items added during the pass get their first call next time.
        int count = items.Count;
        for (int i = 0; i < count; i++)
            if (items[i] is { } item) call(item);
        if (gaps > 0) Compact();
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            if (items[read] is not { } item) continue;
            items[write] = item;
            setSlot(item, write);
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        gaps = 0;
    }
}
