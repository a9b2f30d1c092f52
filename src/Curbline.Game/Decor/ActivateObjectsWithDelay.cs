using Curbline.Engine.Core;
using Curbline.Engine.Routines;

namespace Curbline.Game.Decor;

/// <summary>Each time it is enabled, shows its objects one after another, each after its own wait (the waits add up).</summary>
public sealed class ActivateObjectsWithDelay : Behaviour
{
    // The record keeps its lower-case name: scene data names it so.
#pragma warning disable CS8981
    public sealed record objects(SceneObject obj, float delay);
#pragma warning restore CS8981

    public objects[] objs = [];

    protected override void OnEnabled() => StartRoutine(ShowInTurn());

    IEnumerator<Wait?> ShowInTurn()
    {
        foreach (var entry in objs)
        {
            yield return Wait.Seconds(entry.delay);
            entry.obj.SetActive(true);
        }
    }
}
