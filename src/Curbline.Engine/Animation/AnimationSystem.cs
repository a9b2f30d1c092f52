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
internal sealed class AnimationSystem : IWorldSystem
{
    readonly Dictionary<IAnimated, int> slots = [];
    readonly PassList<IAnimated> items;

    public AnimationSystem() =>
        items = new(item => slots.TryGetValue(item, out int slot) ? slot : -1, SetSlot);

    void SetSlot(IAnimated item, int slot)
    {
        if (slot < 0) slots.Remove(item);
        else slots[item] = slot;
    }

    internal void Add(IAnimated item)
    {
        if (!slots.ContainsKey(item)) items.Add(item);
    }

    internal void Remove(IAnimated item) => items.Remove(item);

    public void Update(World world) => items.Run(static item => item.Advance());
}
