using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Scenes;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Finds the running lines and particle systems of the active and kept scenes each frame, walking the object
/// trees by index so that it allocates nothing.
/// </summary>
sealed class EffectsCollector
{
    public List<LineRenderer> Lines { get; } = [];
    public List<ParticleSystem> Particles { get; } = [];

    public void Collect(World world)
    {
        Lines.Clear();
        Particles.Clear();
        Visit(world.Scenes.Active);
        Visit(world.Scenes.Persistent);
    }

    void Visit(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    void Visit(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is LineRenderer { IsRunning: true, PositionCount: >= 2 } line) Lines.Add(line);
            else if (behaviours[i] is ParticleSystem { IsRunning: true, ParticleCount: > 0 } particles) Particles.Add(particles);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }
}
