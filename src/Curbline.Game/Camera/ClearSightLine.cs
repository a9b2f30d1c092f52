using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;

namespace Curbline.Game.Cameras;

/// <summary>
/// Keeps the view of the car clear: a street lamp or tree standing right by the main camera, or in the line from it
/// to the car, is not drawn while it would block the view. Only drawing stops: the car still hits it.
/// </summary>
public sealed class ClearSightLine : Behaviour
{
    /// <summary>Closer than this to the camera (on the ground plane), an obstacle fills the view.</summary>
    public const float NearCamera = 6f;
    /// <summary>Closer than this to the line from the camera to the car, an obstacle covers the car.</summary>
    public const float Corridor = 1.5f;

    public List<SceneObject> obstacles = [];
    /// <summary>What the view must keep in sight; nothing is hidden without it.</summary>
    public Func<SceneObject?>? target;

    MeshRenderer[][] renderers = [];
    bool[] drawn = [];

    protected override void OnStarted()
    {
        renderers = [.. obstacles.Select(o => o.SelfAndDescendants().Select(d => d.Get<MeshRenderer>()).OfType<MeshRenderer>().ToArray())];
        drawn = [.. obstacles.Select(_ => true)];
    }

    protected override void OnAfterFrame()
    {
        var camera = RenderRegistry.Of(World).MainCamera;
        var car = target?.Invoke();
        if (camera == null || car is not { IsAlive: true }) return;
        var eye = Flat(camera.Transform.Position);
        var aim = Flat(car.Transform.Position);
        for (int i = 0; i < renderers.Length; i++)
        {
            var at = Flat(obstacles[i].Transform.Position);
            bool show = Vector2.Distance(at, eye) >= NearCamera && DistanceToSegment(at, eye, aim) >= Corridor;
            if (show == drawn[i]) continue;
            drawn[i] = show;
            foreach (var renderer in renderers[i]) renderer.Enabled = show;
        }
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>Distance from a point to the segment strictly between its ends; beyond either end it never blocks.</summary>
    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        if (length < 1e-6f) return float.MaxValue;
        float t = Vector2.Dot(p - a, ab) / length;
        if (t <= 0f || t >= 1f) return float.MaxValue;
        return Vector2.Distance(p, a + ab * t);
    }
}
