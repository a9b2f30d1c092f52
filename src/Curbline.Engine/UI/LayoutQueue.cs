using System.Numerics;

namespace Curbline.Engine.UI;

/// <summary>
/// The layouts waiting to settle, and every outermost layout that has settled (they all settle again when the screen
/// changes size). Reading any screen rectangle settles the queue first, so pointer routing, the focus, the renderer
/// and tests never see a stale layout; a frame in which nothing changed does no layout work.
/// </summary>
public sealed class LayoutQueue
{
    readonly List<UILayout> pending = [];
    readonly List<UILayout> settledRoots = [];
    Vector2 screenSize;
    int pass;

    /// <summary>How many times an outermost layout has been laid out, for checking that layout runs only on change.</summary>
    public int LayoutRuns { get; private set; }

    internal void Queue(UILayout layout) => pending.Add(layout);

    internal void Settle(Vector2 screen)
    {
        if (screen != screenSize)
        {
            screenSize = screen;
            QueueAllSettled();
        }
        if (pending.Count == 0) return;
        pass++;
        for (int i = 0; i < pending.Count; i++)
        {
            var layout = pending[i];
            layout.Queued = false;
            if (!layout.IsAlive) continue;
            var root = layout.Outermost();
            if (root.SettledInPass == pass) continue;
            if (root.SettledInPass == 0) settledRoots.Add(root);
            root.SettledInPass = pass;
            root.Settle();
            LayoutRuns++;
        }
        pending.Clear();
    }

    void QueueAllSettled()
    {
        settledRoots.RemoveAll(root => !root.IsAlive);
        foreach (var root in settledRoots) root.MarkDirty();
    }
}
