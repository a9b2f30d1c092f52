using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Driving;

namespace Curbline.Game.Scenes.Vehicles;

/// <summary>
/// What the driver sees of the car from the seat: the dashboard across the car, the steering wheel in front of the
/// eye (turned by the car as it steers), the two A-pillars and the roof rail framing the windscreen, the rear-view
/// mirror and both door mirrors. Built under the driver's eye, so it shows exactly while the interior view does.
/// </summary>
public static class CabinInterior
{
    public const string Name = "Cabin";
    const float WheelRadius = 0.17f;
    static readonly Color Dash = Color.FromHex("#1B1F26");
    static readonly Color Trim = Color.FromHex("#2A2F38");
    static readonly Color Glass = Color.FromHex("#8FA6B8");

    /// <param name="eye">The driver's eye; its frame has +z forward, +y up.</param>
    /// <param name="carCentreX">The car's centre line, in the eye's frame (the eye sits left of it).</param>
    /// <param name="eyeTiltUpDegrees">How far the eye looks up from level; the cabin is turned back to sit level in the car.</param>
    public static void Build(SceneObject eye, CarShape shape, float carCentreX, float eyeTiltUpDegrees)
    {
        var cabin = eye.AddChild(Name).Turned(eyeTiltUpDegrees, 0f, 0f);
        float inner = shape.Width / 2f - 0.08f;
        Piece(cabin, "Dashboard", new Vector3(carCentreX, -0.4f, 0.72f), new Vector3(2 * inner, 0.2f, 0.5f), Dash);
        Piece(cabin, "Dash Top", new Vector3(carCentreX, -0.29f, 0.6f), new Vector3(2 * inner, 0.03f, 0.26f), Trim);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            float x = carCentreX + side * (inner - 0.02f);
            // The pillars lean back from the dashboard's ends to the roof, as the windscreen does.
            Piece(cabin, "A-Pillar", new Vector3(x, 0.02f, 0.58f), new Vector3(0.09f, 0.7f, 0.09f), Trim, tiltDegrees: -32f);
            var mirror = Piece(cabin, "Door Mirror", new Vector3(carCentreX + side * (inner + 0.16f), -0.14f, 0.72f), new Vector3(0.17f, 0.11f, 0.05f), Trim);
            Piece(mirror, "Glass", new Vector3(0f, 0f, -0.55f), new Vector3(0.8f, 0.75f, 0.2f), Glass);
        }
        Piece(cabin, "Roof Rail", new Vector3(carCentreX, 0.31f, 0.4f), new Vector3(2 * inner, 0.06f, 0.12f), Trim);
        var rearView = Piece(cabin, "Rear-view Mirror", new Vector3(carCentreX, 0.26f, 0.62f), new Vector3(0.2f, 0.06f, 0.03f), Trim);
        Piece(rearView, "Glass", new Vector3(0f, 0f, -0.6f), new Vector3(0.9f, 0.8f, 0.3f), Glass);

        // Column (tilted) → wheel (the car turns it about the column) → rim (a ring facing the driver).
        var column = cabin.AddChild("Steering Column").At(0f, -0.36f, 0.48f).Turned(24f, 0f, 0f);
        var wheel = column.AddChild("Steering Wheel");
        wheel.AddMesh("Rim", Meshes.Wheel(WheelRadius, 0.028f), Materials.Coloured(Trim)).Turned(0f, 90f, 0f);
        wheel.AddMesh("Spoke", Meshes.Get(MeshId.Cube), Materials.Coloured(Trim)).Sized(2 * WheelRadius, 0.035f, 0.02f);
        wheel.AddMesh("Hub", Meshes.Get(MeshId.Cube), Materials.Coloured(Dash)).Sized(0.08f, 0.08f, 0.03f);
    }

    static SceneObject Piece(SceneObject parent, string name, Vector3 at, Vector3 size, Color colour, float tiltDegrees = 0f) =>
        parent.AddMesh(name, Meshes.Get(MeshId.Cube), Materials.Coloured(colour)).At(at).Turned(tiltDegrees, 0f, 0f).Sized(size.X, size.Y, size.Z);
}
