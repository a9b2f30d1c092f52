/*
 * Measures how far up the interior camera's picture the vehicle's own meshes reach, for each
 * garage vehicle in a wide and a tall window. Mesh vertices are taken to world space, then into
 * the eye's space, and divided by depth to give a height on the picture. The highest one found
 * below eye level in the middle of the view decides the result, and its object is named on
 * failure.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Vehicles;

namespace Curbline.Game.Tests.Scenes;

/// <summary>From the driver's seat the road fills the view: the dashboard, wheel and bonnet keep to the bottom quarter.</summary>
public class InteriorViewTests
{
    const float MostCovered = 0.25f;

    public static TheoryData<string, float> VehiclesAndAspects()
    {
        var data = new TheoryData<string, float>();
        foreach (var v in DrivingVehicle.Garage)
            foreach (float aspect in (ReadOnlySpan<float>)[16f / 9f, 9f / 16f]) data.Add(v.Name, aspect);
        return data;
    }

    [Theory]
    [MemberData(nameof(VehiclesAndAspects))]
    public void The_car_itself_covers_no_more_than_the_bottom_quarter_of_the_interior_view(string name, float aspect)
    {
        var world = new World();
        var vehicle = DrivingVehicle.Garage.Single(v => v.Name == name);
        var root = world.Instantiate(DrivingVehicleTemplates.For(vehicle), Vector3.Zero, Quaternion.Identity);
        var eye = root.Find(VehicleParts.InsideCamera)!;
        // FieldOfView is in degrees; PI / 360 halves it and converts to radians in one step. A 60
        // degree field gives tan 30° = 0.577.
        float halfHeight = MathF.Tan(eye.Require<Camera>().FieldOfView * MathF.PI / 360f);
        // The middle half of the view's width: where the road ahead is, clear of the pillars and mirrors at its sides.
        float halfMiddleWidth = halfHeight * aspect * 0.5f;

        // Heights run from -1 at the bottom edge to 0 at the middle line, so a view with no vertex
        // in it counts as 0 covered.
        float top = -1f;
        string highest = "nothing";
        foreach (var renderer in root.SelfAndDescendants().Select(o => o.Get<MeshRenderer>()).OfType<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || renderer.Object.Name == VehicleParts.Confetti) continue;
            foreach (var p in mesh.Positions)
            {
                var seen = eye.Transform.InverseTransformPoint(renderer.Transform.TransformPoint(p));
                // Drops vertices behind or almost at the eye, where dividing by depth would
                // mislead, those at or above eye level, such as a roof, and those outside the
                // middle strip.
                if (seen.Z < 0.05f || seen.Y >= 0f || MathF.Abs(seen.X / seen.Z) > halfMiddleWidth) continue;
                float v = MathF.Max(-1f, seen.Y / seen.Z / halfHeight);
                if (v > top) (top, highest) = (v, renderer.Object.Name);
            }
        }
        // Turns -1..1 into a share of the full height: a top of -0.5 gives 0.25, just allowed, and
        // -0.4 gives 0.3, which fails.
        float covered = (1f + top) / 2f;
        Assert.True(covered <= MostCovered, $"{name}: the {highest} reaches {covered:P0} of the way up the view");
    }
}
