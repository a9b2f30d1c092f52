/*
 * Fills a scene with a fixed street and screen interface for RenderFrameBench to draw with each of
 * its loops. Build hangs the environment, camera, lights and meshes under one root, mostly through
 * the Add helper, then calls AddInterface for the canvas. Positions, sizes and colours come from
 * constants and loop indices, with nothing random, so repeated builds lay out the same work.
 * Changing a count or a position changes the load being timed, and new figures no longer compare
 * with old ones.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Content.Pictures;

namespace Curbline.Bench;

/// <summary>
/// A night street for drawing benchmarks: 300 meshes (road, kerbs, pavements, buildings, lamps and their glows,
/// trees, parked cars, cones), 20 lit street lamps, and a driving-screen interface of 40 graphics.
/// </summary>
static class ReferenceStreet
{
    const float SegmentLength = 25f;
    const int Segments = 8;
    const float Length = SegmentLength * Segments;

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Street");
        root.AddChild("Environment").With<SceneEnvironment>(e => e.Settings = EnvironmentSettings.Night);
        root.AddChild("Moon").Turned(55, 150, 0).With<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Intensity = 0.1f;
        });
        root.AddChild("Camera").At(-2, 5, -12).With<Camera>(out var camera, c => c.FieldOfView = 60);
        // Aims down the street from 12 units before its start. The position has to be set first,
        // since the direction to the target depends on it.
        camera.Transform.LookAt(new Vector3(0, 2, 60));

        float lane = RoadSpec.LaneWidth;
        // Distance from the road's middle at x = 0 to the middle of either pavement: one lane, the
        // kerb, then half the pavement. Multiplying by a side of -1 or 1 mirrors it.
        float pavementCentre = lane + RoadMeshes.KerbWidth + RoadMeshes.PavementWidth / 2;
        for (int s = 0; s < Segments; s++)
        {
            // Middle of the segment, so pieces centred on their origin meet end to end: 12.5, 37.5
            // and so on to 187.5, covering 0 to 200.
            float z = s * SegmentLength + SegmentLength / 2;
            Add(root, Meshes.Road(new RoadSpec(SegmentLength))).At(0, 0.005f, z);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                Add(root, Meshes.Kerb(SegmentLength)).At(side * (lane + RoadMeshes.KerbWidth / 2), 0, z);
                Add(root, Meshes.Pavement(SegmentLength)).At(side * pavementCentre, 0, z);
            }
        }

        var glow = Material.Glowing("Lamp glow", Palette.StreetLamp, 1.6f);
        int lit = 0;
        for (int i = 0; i < 20; i++)
        {
            // Spreads 20 rows evenly over the street, 10 units apart from 5 to 195. Length is a
            // float, so the division keeps its fraction if the count changes.
            float z = i * Length / 20 + 5;
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                // The third argument runs from 2 to 6 and differs across the street: row 0 gives 2
                // on the left and 3 on the right, row 1 gives 5 and 6.
                var shape = new BuildingShape(9, 10, 2 + (i * 3 + (side > 0 ? 1 : 0)) % 5, Palette.BuildingPastels[i % Palette.BuildingPastels.Length]);
                Add(root, Meshes.Building(shape)).At(side * (pavementCentre + 7), 0, z);
                // The half turn on the right makes the post's local +x point back over the road,
                // so the glow below can use the same positive reach on both sides.
                var post = Add(root, Meshes.Get(MeshId.LampPost)).At(side * (lane + 0.8f), 0, z).Turned(0, side > 0 ? 180 : 0, 0);
                Add(post, Meshes.Get(MeshId.Cube), glow).At(LampPostMesh.Reach, LampPostMesh.Height - 0.13f, 0).Sized(0.46f, 0.02f, 0.2f);
                // Every other lamp casts light: twenty in all.
                if (side < 0)
                {
                    post.AddChild("Light").At(LampPostMesh.LightPosition).With<Light>(l =>
                    {
                        l.Kind = LightKind.Point;
                        l.Colour = Palette.StreetLamp;
                        l.Intensity = 3f;
                        l.Range = 13f;
                    });
                    lit++;
                }
            }
        }
        // The side changes every two trees while the kind changes every tree, so each side gets
        // both kinds: 0 and 1 stand left, 2 and 3 right. Using i % 2 for both would leave one kind
        // on each side.
        for (int i = 0; i < 60; i++)
            Add(root, Meshes.Get(i % 2 == 0 ? MeshId.PineTree : MeshId.RoundTree)).At((i % 4 < 2 ? -1 : 1) * (pavementCentre + 1), 0, i * Length / 60 + 2);
        Color[] paints = [Palette.PaintRed, Palette.PaintBlue, Palette.PaintWhite, Palette.PaintYellow, Palette.PaintSilver];
        for (int i = 0; i < 10; i++)
        {
            // Cars alternate between lanes and cycle through five paints. As five is odd, each
            // paint appears once in each lane: car 0 is on the left in red, car 5 on the right in
            // red.
            var model = Meshes.Car(CarShape.Hatchback, paints[i % paints.Length]);
            var car = root.AddChild("Car").At((i % 2 == 0 ? -1 : 1) * lane / 2, 0, 10 + i * 18);
            Add(car, model.Body);
            foreach (var wheel in model.WheelPositions) Add(car, model.Wheel).At(wheel);
        }
        // Half a unit inside the right lane's outer edge, from z = 3 to 177.
        for (int i = 0; i < 30; i++) Add(root, Meshes.Get(MeshId.Cone)).At(lane - 0.5f, 0, 3 + i * 6);

        AddInterface(scene);
    }

    /// <summary>
    /// Names the child after its mesh and returns it, so callers can place it or hang more under
    /// it. A null material leaves the renderer's own setting alone; NaiveLitLoop draws a renderer
    /// with no materials using its plain one.
    /// </summary>
    static SceneObject Add(SceneObject parent, Mesh mesh, Material? material = null) =>
        parent.AddChild(mesh.Name).With<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            if (material != null) r.Material = material;
        });

    /// <summary>A busy driving screen: panels, texts, icon and text buttons, bars, dials, a slider and a toggle.</summary>
    static void AddInterface(Scene scene)
    {
        var canvas = scene.AddCanvas("Interface");
        canvas.AddPanel("Status", Anchor.TopLeft, new Vector2(480, 168), panel =>
        {
            panel.AddText("Level", "Level 12", Anchor.TopLeft, new Vector2(400, 72), UIStyle.HeadingText, position: new Vector2(32, -24), bold: true, alignment: HorizontalAlignment.Left);
            panel.AddText("Goal", "Park between the cars", Anchor.TopLeft, new Vector2(400, 40), UIStyle.SmallText, UIStyle.TextSecondary, new Vector2(32, -104), alignment: HorizontalAlignment.Left);
            var track = panel.AddImage("Health track", Anchor.BottomLeft, new Vector2(416, 16), UIStyle.Track, new Vector2(32, 16));
            track.CornerRadius = 8;
            var health = track.Object.AddImage("Health", Anchor.Stretch, Vector2.Zero, UIStyle.Success);
            health.CornerRadius = 8;
            health.FillAmount = 0.8f;
        }, new Vector2(UIStyle.SafeMargin, -UIStyle.SafeMargin));

        PictureId[] icons = [PictureId.Pause, PictureId.Camera, PictureId.Horn, PictureId.EngineButton, PictureId.SeatBelt, PictureId.GearLever];
        for (int i = 0; i < icons.Length; i++)
            canvas.AddIconButton(icons[i].ToString(), Pictures.Get(icons[i]), () => { }, Anchor.TopRight,
                new Vector2(-UIStyle.SafeMargin, -UIStyle.SafeMargin - i * (UIStyle.IconButtonSize + 16)));

        canvas.AddButton("Nitro", "Nitro", () => { }, Anchor.BottomRight, new Vector2(-UIStyle.SafeMargin - 200, UIStyle.SafeMargin), width: 240);
        canvas.AddButton("Brake", "Brake", () => { }, Anchor.BottomLeft, new Vector2(UIStyle.SafeMargin, UIStyle.SafeMargin), ButtonKind.Danger, 240);
        // Starts 264 further right than Brake: that button's width of 240 and a gap of 24.
        canvas.AddButton("Reset", "Reset", () => { }, Anchor.BottomLeft, new Vector2(UIStyle.SafeMargin + 264, UIStyle.SafeMargin), ButtonKind.Secondary, 240);

        canvas.AddPanel("Speedometer", Anchor.Bottom, new Vector2(320, 200), panel =>
        {
            var dial = panel.AddImage("Dial", Anchor.Centre, new Vector2(160), Color.Clear);
            // Half of the 160 size, which rounds the square into a circle; with a clear fill only
            // the 16-wide edge shows, as a ring. The sweep stretches over the dial with the same
            // radius and edge, so its radial fill colours 42% of that ring. Resize them together.
            dial.CornerRadius = 80;
            dial.EdgeColor = UIStyle.Track;
            dial.EdgeWidth = 16;
            var sweep = dial.Object.AddImage("Sweep", Anchor.Stretch, Vector2.Zero, Color.Clear);
            sweep.CornerRadius = 80;
            sweep.EdgeColor = UIStyle.Primary;
            sweep.EdgeWidth = 16;
            sweep.FillMethod = FillMethod.Radial;
            sweep.FillOrigin = FillOrigin.Bottom;
            sweep.FillAmount = 0.42f;
            dial.Object.AddText("Speed", "48", Anchor.Stretch, new Vector2(0, -40), UIStyle.HeadingText, bold: true);
            dial.Object.AddText("Unit", "km/h", Anchor.Bottom, new Vector2(120, 32), UIStyle.SmallText, UIStyle.TextSecondary, new Vector2(0, 24));
        }, new Vector2(0, UIStyle.SafeMargin));

        canvas.AddPanel("Message", Anchor.Top, new Vector2(640, 96), panel =>
            panel.AddText("Text", "Stop at the line", Anchor.Stretch, Vector2.Zero, UIStyle.BodyText), new Vector2(0, -UIStyle.SafeMargin));
        canvas.AddSlider("Volume", Anchor.Right, new Vector2(-UIStyle.SafeMargin - 160, -160), 320, 0, 1, 0.6f);
        canvas.AddToggle("Assist", true, Anchor.Right, new Vector2(-UIStyle.SafeMargin - 160, -260));
        var timer = canvas.AddImage("Timer", Anchor.Top, new Vector2(72), UIStyle.Secondary, new Vector2(400, -UIStyle.SafeMargin - 12));
        // Half of 72, again a full circle.
        timer.CornerRadius = 36;
        timer.FillMethod = FillMethod.Radial;
        timer.FillOrigin = FillOrigin.Top;
        timer.FillAmount = 0.3f;
        canvas.AddImage("Coin", Anchor.TopLeft, new Vector2(56), position: new Vector2(UIStyle.SafeMargin + 504, -UIStyle.SafeMargin - 8), picture: Pictures.Get(PictureId.Coin));
        canvas.AddText("Coins", "1 250", Anchor.TopLeft, new Vector2(200, 56), UIStyle.BodyText, position: new Vector2(UIStyle.SafeMargin + 576, -UIStyle.SafeMargin - 8),
            bold: true, alignment: HorizontalAlignment.Left);
        canvas.AddText("Time", "0:42", Anchor.Top, new Vector2(160, 48), UIStyle.BodyText, position: new Vector2(520, -UIStyle.SafeMargin - 24), bold: true);
    }
}
