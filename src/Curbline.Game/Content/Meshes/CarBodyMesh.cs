using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Meshes;

/// <summary>Builds a car body from its <see cref="CarShape"/>: a lower body and a cabin, both side profiles extruded across the width, with glass, lamps and bumpers laid on top.</summary>
public static class CarBodyMesh
{
    /// <summary>Decals sit this far off the surface they cover so they never flicker against it.</summary>
    const float DecalLift = 0.006f;
    const float PillarWidth = 0.09f;

    public static Mesh Build(CarShape s, Color paint)
    {
        var b = new MeshBuilder($"CarBody.{s.Name}");
        AddPanels(b, s, paint);
        AddTrim(b, s);
        return b.Build();
    }

    /// <summary>The painted panels alone, in white, so the material they wear is their paint.</summary>
    public static Mesh Paintwork(CarShape s)
    {
        var b = new MeshBuilder($"CarPaintwork.{s.Name}");
        AddPanels(b, s, Color.White);
        return b.Build();
    }

    /// <summary>Everything but the painted panels: glass, lamps, bumpers and signs, which keep their colours whatever the paint.</summary>
    public static Mesh Trim(CarShape s)
    {
        var b = new MeshBuilder($"CarTrim.{s.Name}");
        AddTrim(b, s);
        return b.Build();
    }

    static void AddPanels(MeshBuilder b, CarShape s, Color paint)
    {
        var (frontTop, rearTop) = PanelTops(s);
        float half = s.Length / 2;
        Vector2[] lower =
        [
            new(-half, s.RideHeight), new(half, s.RideHeight), new(half, frontTop),
            new(half - s.NoseSlope, s.BeltHeight), new(-half + s.TailSlope, s.BeltHeight), new(-half, rearTop),
        ];
        b.AddPrism(lower, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, s.Width, paint);

        var cabin = new Cabin(s);
        b.AddPrism(cabin.Profile, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, cabin.Width, paint);
        if (s.OpenBed) AddBed(b, s, cabin, paint);
    }

    static void AddTrim(MeshBuilder b, CarShape s)
    {
        var (frontTop, rearTop) = PanelTops(s);
        var cabin = new Cabin(s);
        AddGlass(b, cabin);
        AddLamps(b, s, frontTop, rearTop);
        if (s.RoofSign) AddRoofSign(b, cabin);
    }

    /// <summary>Where the lower body's nose and tail faces end, which the lamps sit just under.</summary>
    static (float Front, float Rear) PanelTops(CarShape s) =>
        (s.RideHeight + (s.BeltHeight - s.RideHeight) * 0.62f, s.RideHeight + (s.BeltHeight - s.RideHeight) * 0.72f);

    /// <summary>
    /// CabinStart and CabinEnd are fractions of the car's length counted back from the nose: on a
    /// car 4 long, 0.25 puts the cabin's front at z = 1 and 0.85 puts its rear at z = -1.4.
    /// </summary>
    readonly record struct Cabin(CarShape Shape)
    {
        public float Front => Shape.Length / 2 - Shape.CabinStart * Shape.Length;
        public float Rear => Shape.Length / 2 - Shape.CabinEnd * Shape.Length;
        public float Base => Shape.BeltHeight;
        public float Top => Shape.RoofHeight;
        public float Width => Shape.Width - 2 * Shape.CabinInset;

        public Vector2[] Profile =>
            [new(Rear, Base), new(Front, Base), new(Front - Shape.WindscreenRake, Top), new(Rear + Shape.RearScreenRake, Top)];

        /// <summary>Where the cabin's sloping front and back meet height y.</summary>
        public float FrontAt(float y) => Front - Shape.WindscreenRake * (y - Base) / (Top - Base);
        /// <summary>
        /// Linear in y: gives Rear at the base and the rear roof edge at the top. The roof must be
        /// higher than the belt, as the height between them is the divisor.
        /// </summary>
        public float RearAt(float y) => Rear + Shape.RearScreenRake * (y - Base) / (Top - Base);
    }

    static void AddGlass(MeshBuilder b, Cabin c)
    {
        float height = c.Top - c.Base;
        float y0 = c.Base + height * 0.1f, y1 = c.Top - height * 0.1f;
        float hw = c.Width / 2;

        AddScreen(b, new Vector2(c.Front, c.Base), new Vector2(c.Front - c.Shape.WindscreenRake, c.Top), hw, forward: 1);
        AddScreen(b, new Vector2(c.Rear, c.Base), new Vector2(c.Rear + c.Shape.RearScreenRake, c.Top), hw, forward: -1);

        // Side glass split into panes by pillars; a bus gets a long row, a car two.
        float span = c.FrontAt(y1) - c.RearAt(y1);
        // Aims for one pane per 1.5 of roof length, with at least two: a span of 2 gives two
        // panes, a span of 9 gives six.
        int panes = Math.Max(2, (int)MathF.Round(span / 1.5f));
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (hw + DecalLift);
            for (int k = 0; k < panes; k++)
            {
                // NaN marks the outer edge of the first or last pane, which has no fixed z because
                // it must follow the cabin's slope. Inner edges are vertical, placed by dividing
                // the length at the top of the glass, and each stops half a pillar short of the
                // division, so neighbours leave one full pillar between them.
                float rearCut = k == 0 ? float.NaN : Lerp(c.RearAt(y1), c.FrontAt(y1), (float)k / panes) + PillarWidth / 2;
                float frontCut = k == panes - 1 ? float.NaN : Lerp(c.RearAt(y1), c.FrontAt(y1), (float)(k + 1) / panes) - PillarWidth / 2;
                float RearZ(float y) => float.IsNaN(rearCut) ? c.RearAt(y) + PillarWidth : rearCut;
                float FrontZ(float y) => float.IsNaN(frontCut) ? c.FrontAt(y) - PillarWidth : frontCut;
                b.AddQuadFacing(
                    new Vector3(x, y0, RearZ(y0)), new Vector3(x, y0, FrontZ(y0)),
                    new Vector3(x, y1, FrontZ(y1)), new Vector3(x, y1, RearZ(y1)),
                    new Vector3(side, 0, 0), Palette.Window);
            }
        }
    }

    /// <summary>Glass on a sloping cabin face between its base and roof edges (z, y), leaving a frame round it.</summary>
    static void AddScreen(MeshBuilder b, Vector2 baseEdge, Vector2 roofEdge, float halfWidth, float forward)
    {
        var up = roofEdge - baseEdge;
        // Turns the slope direction a quarter circle to get the face's normal in (z, y). For the
        // windscreen this already points ahead and up; for the rear screen it points the other
        // way, so forward = -1 flips it to face back and up.
        var normal2 = Vector2.Normalize(new Vector2(up.Y, -up.X)) * forward;
        var normal = new Vector3(0, normal2.Y, normal2.X);
        Vector2 lo = baseEdge + up * 0.08f, hi = baseEdge + up * 0.9f;
        Vector3 At(float x, Vector2 p) => new Vector3(x, p.Y, p.X) + normal * DecalLift;
        float hw = halfWidth - PillarWidth;
        // The top edge is 6% narrower than the bottom one, giving the screen a slight taper.
        b.AddQuadFacing(At(-hw, lo), At(hw, lo), At(hw * 0.94f, hi), At(-hw * 0.94f, hi), normal, Palette.Window);
    }

    static void AddLamps(MeshBuilder b, CarShape s, float frontTop, float rearTop)
    {
        float half = s.Length / 2;
        float lampX = s.Width / 2 - 0.28f;
        var lamp = new Vector3(0.34f, 0.11f, 0.04f);
        var surround = new Vector3(0.4f, 0.17f, 0.03f);
        var bumper = new Vector3(s.Width - 0.06f, 0.14f, 0.08f);
        for (int side = -1; side <= 1; side += 2)
        {
            // A dark surround keeps the lamps readable whatever the paint.
            b.AddBox(new Vector3(side * lampX, frontTop - 0.09f, half - 0.01f), surround, Palette.Trim);
            // Shares its centre with the surround but is 0.01 deeper, so the lamp's face stands
            // 0.005 proud of the surround instead of being buried in it.
            b.AddBox(new Vector3(side * lampX, frontTop - 0.09f, half - 0.01f), lamp, Palette.Headlamp);
            b.AddBox(new Vector3(side * lampX, rearTop - 0.09f, -half + 0.01f), surround, Palette.Trim);
            b.AddBox(new Vector3(side * lampX, rearTop - 0.09f, -half + 0.01f), lamp, Palette.TailLamp);
        }
        b.AddBox(new Vector3(0, s.RideHeight + 0.1f, half - 0.02f), bumper, Palette.Trim);
        b.AddBox(new Vector3(0, s.RideHeight + 0.1f, -half + 0.02f), bumper, Palette.Trim);
    }

    /// <summary>The pickup's load bed: a dark floor inside raised rails behind the cabin.</summary>
    static void AddBed(MeshBuilder b, CarShape s, Cabin c, Color paint)
    {
        // The bed fills the flat belt-height deck between the end of the tail slope and the back
        // of the cabin, so the cabin must end well ahead of the tail slope.
        float back = -s.Length / 2 + s.TailSlope + 0.04f, front = c.Rear - 0.04f;
        float hw = s.Width / 2 - 0.06f, y = s.BeltHeight;
        b.AddQuadFacing(new Vector3(-hw, y + DecalLift, back), new Vector3(hw, y + DecalLift, back),
            new Vector3(hw, y + DecalLift, front), new Vector3(-hw, y + DecalLift, front), Vector3.UnitY, paint.Scaled(0.4f));
        const float rail = 0.08f, railHeight = 0.22f;
        float length = front - back;
        // Side rails are set in by half their thickness, which keeps their outer faces flush with
        // the body. The rail below closes the tail end; the cabin closes the front.
        for (int side = -1; side <= 1; side += 2)
            b.AddBox(new Vector3(side * (s.Width / 2 - rail / 2), y + railHeight / 2, back + length / 2), new Vector3(rail, railHeight, length), paint);
        b.AddBox(new Vector3(0, y + railHeight / 2, back + rail / 2), new Vector3(s.Width, railHeight, rail), paint);
    }

    /// <summary>The taxi's sign: a lit box on a dark foot across the middle of the roof.</summary>
    static void AddRoofSign(MeshBuilder b, Cabin c)
    {
        // Centres the sign between the two roof edges, not on the car, since unequal rakes shift
        // the roof's middle. The foot fills the first 0.06 above the roof and the lit box stands
        // directly on it, up to 0.24.
        float z = (c.FrontAt(c.Top) + c.RearAt(c.Top)) / 2;
        b.AddBox(new Vector3(0, c.Top + 0.03f, z), new Vector3(0.62f, 0.06f, 0.22f), Palette.Trim);
        b.AddBox(new Vector3(0, c.Top + 0.15f, z), new Vector3(0.56f, 0.18f, 0.18f), Palette.Headlamp);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
