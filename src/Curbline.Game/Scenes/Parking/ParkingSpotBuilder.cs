using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Decor;
using Curbline.Game.Driving;

namespace Curbline.Game.Scenes.Parking;

/// <summary>
/// The spot of a level: a trigger volume on the bay's footprint, turned to the heading the car must end with,
/// an outline of four strips and a faint fill that the spot colours, and a hovering marker hidden on parking.
/// </summary>
public static class ParkingSpotBuilder
{
    public const string Name = "ParkingSpot";
    public const string OutlineName = "Outline";
    public const string MarkerName = "Marker";
    public const float VolumeHeight = 2f;
    const float StripWidth = 0.14f;
    const float StripLift = 0.025f;
    const float FillAlpha = 0.22f;
    const float MarkerHeight = 2.6f;

    // One set for every spot: the spot recolours its outline through its own copies.
    static readonly Material Strip = new("Spot outline") { Colour = ParkingColours.OutlineGreen, Unlit = true };
    static readonly Material Fill = new("Spot fill") { Colour = ParkingColours.OutlineGreen.WithAlpha(FillAlpha), Unlit = true, Transparent = true };
    static readonly Material MarkerGlow = Material.Glowing("Spot marker", ParkingColours.OutlineGreen, 1.2f);

    /// <summary>The heading a parked car must have: into the bay, or out of it when reversed in.</summary>
    public static float RequiredHeading(SpotIn spot) => spot.Bay.NoseIn + (spot.Reverse ? 180f : 0f);

    public static SceneObject Build(SceneObject parent, SpotIn spot)
    {
        var bay = spot.Bay;
        var obj = parent.AddChild(Name).At(bay.Centre).Turned(0f, RequiredHeading(spot), 0f);
        obj.Add<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(bay.Width, VolumeHeight, bay.Length);
            b.Center = new Vector3(0f, VolumeHeight / 2f, 0f);
        });
        var outline = AddOutline(obj, bay.Width, bay.Length);
        var marker = AddMarker(obj);
        obj.Add<ParkingModeCollision>(p =>
        {
            p.outlineParent = outline.Transform;
            p.objectsToHideOnParking = [marker];
            p.parkingForward = !spot.Reverse;
        });
        return obj;
    }

    static SceneObject AddOutline(SceneObject spot, float width, float length)
    {
        var outline = spot.AddChild(OutlineName);
        float hw = width / 2f - StripWidth / 2f, hl = length / 2f - StripWidth / 2f;
        AddFlat(outline, "Left", Strip, new Vector3(-hw, StripLift, 0f), new Vector3(StripWidth, 0.01f, length));
        AddFlat(outline, "Right", Strip, new Vector3(hw, StripLift, 0f), new Vector3(StripWidth, 0.01f, length));
        AddFlat(outline, "Far", Strip, new Vector3(0f, StripLift, hl), new Vector3(width, 0.01f, StripWidth));
        AddFlat(outline, "Near", Strip, new Vector3(0f, StripLift, -hl), new Vector3(width, 0.01f, StripWidth));
        AddFlat(outline, "Fill", Fill, new Vector3(0f, StripLift - 0.005f, 0f), new Vector3(width - 2 * StripWidth, 0.01f, length - 2 * StripWidth));
        return outline;
    }

    static void AddFlat(SceneObject parent, string name, Material material, Vector3 at, Vector3 size) =>
        parent.AddMesh(name, Meshes.Get(MeshId.Cube), material).At(at).Sized(size.X, size.Y, size.Z);

    /// <summary>A glowing chevron over the spot, pointing down, kept facing the driving camera so it reads from any side.</summary>
    static SceneObject AddMarker(SceneObject spot)
    {
        var marker = spot.AddChild(MarkerName).At(0f, MarkerHeight, 0f).With<LookTowardsCam>();
        marker.AddMesh("Chevron", ChevronMesh, MarkerGlow);
        return marker;
    }

    static readonly Mesh ChevronMesh = new MeshBuilder("Spot chevron")
        .AddBox(new Vector3(-0.28f, 0.28f, 0f), new Vector3(0.16f, 0.8f, 0.16f), Engine.Maths.Color.White, Engine.Maths.Rotations.Euler(0f, 0f, 40f))
        .AddBox(new Vector3(0.28f, 0.28f, 0f), new Vector3(0.16f, 0.8f, 0.16f), Engine.Maths.Color.White, Engine.Maths.Rotations.Euler(0f, 0f, -40f))
        .Build();
}
