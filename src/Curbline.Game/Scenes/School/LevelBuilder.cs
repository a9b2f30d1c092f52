/*
 * Builds one lesson's scene objects under a single level object, from its list of pieces. Build
 * walks the list once and passes each kind of piece to the code that makes it. Arches, double
 * lines and signs sit on the centre line through Placed, with local +z as the driving direction
 * and +x as the driver's right; the spawn pose and the bay are moved into the right-hand lane by
 * TownLayout.Lane. Each trigger volume carries a tag from GameTags. SignLook decides a sign's zone
 * and face, and a sign without a picture becomes a traffic light whose lamps and camera are stored
 * on its TrafficSign component.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Core;
using Curbline.Game.Driving;

namespace Curbline.Game.Scenes.School;

/// <summary>Turns a level's list of pieces into scene objects: the spawn pose, arches, lines, sign zones and the bay.</summary>
public static class LevelBuilder
{
    public const float SignalCamDepth = 50f;
    static readonly Vector3 CheckpointVolume = new(7f, 3f, 1f);
    const float DoubleLineWidth = 0.3f;
    const float ZoneLength = 12f;
    const float ZoneHeight = 3f;
    const float BayWidth = 2.6f;
    const float BayLength = 5.2f;
    const float BayHeight = 2f;
    /// <summary>
    /// Half the road, the kerb and one more metre, measured from the centre line. Used as a
    /// positive local x, it puts a post beyond the kerb on the driver's right at any heading.
    /// </summary>
    static float PostOffset => TownLayout.RoadWidth / 2 + RoadMeshes.KerbWidth + 1f;

    public static void Build(SceneObject level, IEnumerable<LevelPiece> pieces)
    {
        // Counts pieces of every kind, so a checkpoint's number is its place in the whole list: in
        // lesson 1 the start is 1 and the arches become "CheckPoint 2" and "CheckPoint 3".
        int n = 0;
        foreach (var piece in pieces)
        {
            n++;
            // There is no default case: a new kind of LevelPiece is counted but adds nothing until
            // it gets a case here.
            switch (piece)
            {
                case Start s:
                    level.AddChild(LevelParts.VehiclePos).At(TownLayout.Lane(s.X, s.Z, s.Heading)).Turned(0, s.Heading, 0);
                    break;
                case Checkpoint c:
                    AddCheckpoint(level, c, n);
                    break;
                case DoubleLine d:
                    AddDoubleLine(level, d);
                    break;
                case Sign s:
                    AddSign(level, s);
                    break;
                case Parking p:
                    AddParking(level, p);
                    break;
            }
        }
    }

    static SceneObject Placed(SceneObject level, string name, float x, float z, float heading) =>
        level.AddChild(name).At(x, 0, z).Turned(0, heading, 0);

    static void AddCheckpoint(SceneObject level, Checkpoint c, int n)
    {
        // The volume's centre is raised by half its height (1.5 of 3) so that it stands on the
        // ground instead of being half buried.
        var checkpoint = Placed(level, $"CheckPoint {n}", c.X, c.Z, c.Heading).Tagged(GameTags.CheckPoint)
            .Trigger(CheckpointVolume, new Vector3(0, CheckpointVolume.Y / 2, 0));
        checkpoint.AddMesh("Arch", Meshes.Get(MeshId.CheckpointArch), Materials.Plain, castsShadow: true);
    }

    static void AddDoubleLine(SceneObject level, DoubleLine d)
    {
        // The piece's point is the start of the line, not its middle, so the trigger and the
        // strips are all centred half a length ahead.
        var line = Placed(level, "DoubleLine", d.X, d.Z, d.Heading).Tagged(GameTags.DoubleLine)
            .Trigger(new Vector3(DoubleLineWidth, 1f, d.Length), new Vector3(0, 0.5f, d.Length / 2));
        // Painted over the town's dashes: an asphalt strip, then the two yellow lines.
        line.AddMesh("Cover", Meshes.Get(MeshId.Cube), Materials.Coloured(Palette.Asphalt))
            .At(0, 0.019f, d.Length / 2).Sized(DoubleLineWidth + 0.04f, 0.004f, d.Length);
        // Strips 0.1 wide centred at ±0.1 reach from -0.15 to 0.15, the same 0.3 as the trigger.
        // Keep DoubleLineWidth in step with them. Their undersides, at 0.021, rest on the top of
        // the asphalt cover.
        foreach (float x in (ReadOnlySpan<float>)[-0.1f, 0.1f])
            line.AddMesh("Yellow", Meshes.Get(MeshId.Cube), Materials.Coloured(Palette.YellowPaint))
                .At(x, 0.023f, d.Length / 2).Sized(0.1f, 0.004f, d.Length);
    }

    static void AddSign(SceneObject level, Sign s)
    {
        var look = SignLook.Of(s.Kind);
        var site = Placed(level, $"{s.Kind} sign", s.X, s.Z, s.Heading);
        float width = look.LaneSide == 0 ? TownLayout.RoadWidth : RoadSpec.LaneWidth;
        // The zone lies behind the sign's point, from local z -12 to 0, so a car driving along the
        // heading enters it first and leaves it at the stop line. The side factor 1, -1 or 0 moves
        // it to the driver's lane, the opposite lane or the middle of the road.
        var zone = site.AddChild("Zone").At(look.LaneSide * TownLayout.HalfLane, 0, 0).Tagged(GameTags.TrafficSign)
            .Trigger(new Vector3(width, ZoneHeight, ZoneLength), new Vector3(0, ZoneHeight / 2, -ZoneLength / 2))
            .With<TrafficSign>(out var sign, t =>
            {
                t.followedTxt = look.FollowedText;
                t.notFollowedTxt = look.BrokenText;
                // Each flag tests the same kind, so at most one is true; a new SignKind needs its
                // own flag as well as a look in SignLook.
                t.isStopSign = s.Kind == SignKind.Stop;
                t.isYieldSign = s.Kind == SignKind.Yield;
                t.isDontEnterSign = s.Kind == SignKind.NoEntry;
                t.isUTurnSign = s.Kind == SignKind.UTurn;
                t.isNoUTurnSign = s.Kind == SignKind.NoUTurn;
                t.isTrafficSignal = s.Kind == SignKind.Signal;
            });
        if (look.StopLine) site.AddMesh("Stop line", Meshes.Get(MeshId.StopLine), Materials.Plain).At(TownLayout.HalfLane, 0.006f, 0);
        if (look.Picture is { } picture)
        {
            sign.ruleSignImg = Pictures.Get(picture);
            var post = site.AddMesh("Sign post", Meshes.Get(MeshId.SignPost), Materials.Plain, castsShadow: true).At(PostOffset, RoadMeshes.KerbHeight, 0)
                .Solid(new Vector3(0.2f, 2.6f, 0.2f), new Vector3(0, 1.3f, 0));
            post.AddMesh("Face", Meshes.Get(MeshId.SignFace), SignFace(picture));
        }
        else AddSignal(site, sign);
    }

    /// <summary>
    /// Keyed by picture, so signs with the same face can share a material; don't alter a material
    /// for one sign only.
    /// </summary>
    static readonly ContentCache<PictureId, Material> SignFaces =
        new(picture => new Material(picture.ToString()) { MainTexture = Pictures.Get(picture), Transparent = true });

    static Material SignFace(PictureId picture) => SignFaces.Get(picture);

    static void AddSignal(SceneObject site, TrafficSign sign)
    {
        var pole = site.AddMesh("Traffic light", Meshes.Get(MeshId.TrafficLight), Materials.Plain, castsShadow: true)
            .At(PostOffset - 0.4f, RoadMeshes.KerbHeight, 0).Solid(new Vector3(0.3f, 3.6f, 0.3f), new Vector3(0, 1.8f, 0));
        var lamps = pole.AddChild("Lamps");
        sign.trafficLightsParent = lamps;
        foreach (var lamp in Enum.GetValues<TrafficLamp>())
        {
            // Relies on the lamp meshes following TrafficLampRed in MeshId in the same order as
            // TrafficLamp, with Red as value 0.
            var mesh = Meshes.Get(MeshId.TrafficLampRed + (int)lamp);
            bool litAtStart = lamp == TrafficLamp.Red;
            var on = lamps.AddMesh($"{lamp} on", mesh, Materials.Glowing(TrafficLightMesh.LitColor(lamp), 1.3f));
            var off = lamps.AddMesh($"{lamp} off", mesh, Materials.Coloured(TrafficLightMesh.DarkColor(lamp)));
            on.SetActive(litAtStart);
            off.SetActive(!litAtStart);
            // Both lists are filled in the same pass, so one index means the same lamp in each;
            // keep the two additions together.
            sign.lightsOn.Add(on);
            sign.lightsOff.Add(off);
        }
        // The close-up a driver gets while waiting in the zone: from the driver's seat up to the lamps.
        var cam = site.AddChild("Signal camera").At(TownLayout.HalfLane + 0.3f, 1.5f, -6f)
            .With<Camera>(c => { c.FieldOfView = 40f; c.Depth = SignalCamDepth; });
        // Aimed only once the pole is placed, because the target is a point 3 up the pole,
        // converted to world space.
        cam.Transform.LookAt(pole.Transform.TransformPoint(new Vector3(0, 3f, 0)));
        cam.SetActive(false);
        sign.signalCam = cam;
    }

    static void AddParking(SceneObject level, Parking p)
    {
        var bay = level.AddChild("Parking").At(TownLayout.Lane(p.X, p.Z, p.Heading)).Turned(0, p.Heading, 0);
        // The trigger is exactly the bay's size. The side bars start at 1.33 from the middle, just
        // outside its 1.3 edge, and the cones stand further out at 1.65.
        var point = bay.AddChild("ParkingPoint").Tagged(GameTags.ParkingPoint)
            .Trigger(new Vector3(BayWidth, BayHeight, BayLength), new Vector3(0, BayHeight / 2, 0));
        var sides = point.AddChild(LevelParts.ParkingSides);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            sides.AddMesh("Side", Meshes.Get(MeshId.Cube), Materials.Coloured(Palette.Primary))
                .At(side * (BayWidth / 2 + 0.1f), 0.15f, 0).Sized(0.14f, 0.3f, BayLength);
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            sides.AddMesh("Cone", Meshes.Get(MeshId.Cone), Materials.Plain, castsShadow: true).At(x * (BayWidth / 2 + 0.35f), 0, z * (BayLength / 2));
        var outlines = bay.AddChild(LevelParts.ParkingOutlines);
        // Moved back half a length so that the outline, drawn forward from its origin, is centred
        // on the bay like the glow.
        outlines.AddMesh("Outline", Meshes.ParkingBay(BayWidth, BayLength), Materials.Coloured(Palette.Success)).At(0, 0.008f, -BayLength / 2);
        outlines.AddMesh("Glow", Meshes.Get(MeshId.Cube), Materials.Glowing(Palette.Success.WithAlpha(0.35f), 0.6f))
            .At(0, 0.01f, 0).Sized(BayWidth - 0.2f, 0.002f, BayLength - 0.2f);
    }
}
