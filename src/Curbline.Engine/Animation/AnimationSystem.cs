using Curbline.Engine.Core;

namespace Curbline.Engine.Animation;

/// <summary>Something advanced once a frame in the animation phase while it runs: animators, timelines, particles.</summary>
interface IAnimated
{
    void Advance();
}

/// <summary>
/// Advances every running animator, timeline and particle system in the order they started running.
/// Callbacks may start or stop others during the pass; newcomers advance from the next frame.
/// </summary>
public sealed class AnimationSystem : IWorldSystem
{
    readonly List<IAnimated?> items = [];
    readonly Dictionary<IAnimated, int> slots = [];
    int gaps;

    internal void Add(IAnimated item)
    {
        if (slots.ContainsKey(item)) return;
        slots[item] = items.Count;
        items.Add(item);
    }

    internal void Remove(IAnimated item)
    {
        if (!slots.Remove(item, out int slot)) return;
        items[slot] = null;
        gaps++;
    }

    public void Update(World world)
    {
        int count = items.Count;
        for (int i = 0; i < count; i++) items[i]?.Advance();
        if (gaps > 0) Compact();
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            if (items[read] is not { } item) continue;
            items[write] = item;
            slots[item] = write;
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        gaps = 0;
    }
}
