using Curbline.Engine.Core;

namespace Curbline.Game.Decor;

/// <summary>Each time it is shown, hides or removes its object after <see cref="delay"/> seconds of game time.</summary>
public sealed class DestroyGO : Behaviour
{
    public const float DestroyAfter = 0.1f;

    public bool deactiveInstead;
    public float delay;

    protected override void OnEnabled() => CallLater(Delay, delay);

    void Delay()
    {
        if (deactiveInstead) Object.SetActive(false);
        else World.Destroy(Object, DestroyAfter);
    }
}
