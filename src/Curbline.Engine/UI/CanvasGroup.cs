using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>
/// Settings for a whole branch of the interface: its alpha multiplies into every graphic below (groups inside groups
/// multiply too), <see cref="Interactable"/> switches off every control below, and when <see cref="BlocksInput"/> is off
/// the branch's graphics are invisible to the pointer, which falls through to whatever lies under them.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>True: the branch's graphics take the pointer and shield what lies below. False: the pointer passes through.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>The product of the alphas of the running groups on this object and above it.</summary>
    public static float AlphaAt(SceneObject obj)
    {
        float product = 1f;
        for (var o = obj; o != null; o = o.Parent)
            for (int i = 0; i < o.Behaviours.Count; i++)
                if (o.Behaviours[i] is CanvasGroup { IsRunning: true } group) product *= group.alpha;
        return product;
    }

    public static bool ReceivesInputAt(SceneObject obj) => AllGroupsAbove(obj, static g => g.BlocksInput);

    public static bool InteractableAt(SceneObject obj) => AllGroupsAbove(obj, static g => g.Interactable);

    static bool AllGroupsAbove(SceneObject obj, Func<CanvasGroup, bool> test)
    {
        for (var o = obj; o != null; o = o.Parent)
            for (int i = 0; i < o.Behaviours.Count; i++)
                if (o.Behaviours[i] is CanvasGroup { IsRunning: true } group && !test(group)) return false;
        return true;
    }
}
