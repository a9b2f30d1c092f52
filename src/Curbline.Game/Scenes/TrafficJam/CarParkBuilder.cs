using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.TrafficJam;
using Curbline.Packages.Puzzle;

namespace Curbline.Game.Scenes.TrafficJam;

/// <summary>
/// The car park the puzzle is played in: an asphalt square of cells with faint bay lines, a kerb all round with
/// one gap on the exit row, the exit road leading away, and a town square around it so the view has no edge.
/// </summary>
static class CarParkBuilder
{
    const float KerbWidth = 0.45f, KerbHeight = 0.3f, PavementWidth = 3.5f, PavementTop = 0.12f;
    const float LineWidth = 0.07f;
    const float ExitRoadLength = 60f;
    static readonly Color BayLine = Color.FromHex("#7E858D");

    static float Half => BoardGeometry.HalfSize;
    static float ExitZ => BoardGeometry.CellCentre(PuzzleBoard.ExitRow, 0).Z;

    public static void AddBoard(SceneObject root)
    {
        var cube = Meshes.Get(MeshId.Cube);
        root.AddMesh("Grass", cube, Materials.Coloured(Palette.Grass)).At(0, -0.1f, 20).Sized(260, 0.1f, 260);
        root.AddMesh("Asphalt", cube, Materials.Coloured(Palette.Asphalt)).At(0, -0.05f, 0).Sized(2 * Half, 0.1f, 2 * Half);

        // Bay lines between the cells, drawn just above the asphalt.
        var paint = Materials.Coloured(BayLine);
        for (int i = 1; i < PuzzleBoard.Size; i++)
        {
            float at = -Half + i * BoardGeometry.Cell;
            root.AddMesh("Column Line", cube, paint).At(at, 0.006f, 0).Sized(LineWidth, 0.01f, 2 * Half - 0.6f);
            root.AddMesh("Row Line", cube, paint).At(0, 0.006f, at).Sized(2 * Half - 0.6f, 0.01f, LineWidth);
        }
        AddKerbs(root);
        AddExit(root);
    }

    static void AddKerbs(SceneObject root)
    {
        var cube = Meshes.Get(MeshId.Cube);
        var kerb = Materials.Coloured(Palette.Kerb);
        var pavement = Materials.Coloured(Palette.Pavement);
        float outer = Half + KerbWidth;
        float gapNear = ExitZ - BoardGeometry.Cell / 2, gapFar = ExitZ + BoardGeometry.Cell / 2;

        // Far, near and left sides in one piece each; the right side stops either side of the exit gap.
        Side(root, "Far", new Vector3(0, 0, outer - KerbWidth / 2), new Vector2(2 * outer, KerbWidth));
        Side(root, "Near", new Vector3(0, 0, -outer + KerbWidth / 2), new Vector2(2 * outer, KerbWidth));
        Side(root, "Left", new Vector3(-outer + KerbWidth / 2, 0, 0), new Vector2(KerbWidth, 2 * outer));
        Side(root, "Right Far", new Vector3(outer - KerbWidth / 2, 0, (gapFar + outer) / 2), new Vector2(KerbWidth, outer - gapFar));
        Side(root, "Right Near", new Vector3(outer - KerbWidth / 2, 0, (gapNear - outer) / 2), new Vector2(KerbWidth, gapNear + outer));

        void Side(SceneObject parent, string name, Vector3 centre, Vector2 size) =>
            parent.AddMesh($"{name} Kerb", cube, kerb, castsShadow: true).At(centre with { Y = KerbHeight / 2 }).Sized(size.X, KerbHeight, size.Y);

        // The pavement ring round the kerbs, broken where the exit road leaves.
        float ring = outer + PavementWidth;
        root.AddMesh("Far Pavement", cube, pavement).At(0, PavementTop / 2, outer + PavementWidth / 2).Sized(2 * ring, PavementTop, PavementWidth);
        root.AddMesh("Near Pavement", cube, pavement).At(0, PavementTop / 2, -outer - PavementWidth / 2).Sized(2 * ring, PavementTop, PavementWidth);
        root.AddMesh("Left Pavement", cube, pavement).At(-outer - PavementWidth / 2, PavementTop / 2, 0).Sized(PavementWidth, PavementTop, 2 * outer);
        root.AddMesh("Right Far Pavement", cube, pavement).At(outer + PavementWidth / 2, PavementTop / 2, (gapFar + outer) / 2)
            .Sized(PavementWidth, PavementTop, outer - gapFar);
        root.AddMesh("Right Near Pavement", cube, pavement).At(outer + PavementWidth / 2, PavementTop / 2, (gapNear - outer) / 2)
            .Sized(PavementWidth, PavementTop, gapNear + outer);
    }

    static void AddExit(SceneObject root)
    {
        var cube = Meshes.Get(MeshId.Cube);
        float start = Half;
        root.AddMesh("Exit Road", cube, Materials.Coloured(Palette.Asphalt))
            .At(start + ExitRoadLength / 2, -0.05f, ExitZ).Sized(ExitRoadLength, 0.1f, BoardGeometry.Cell);

        // A dashed red line along the exit row ties the red car to the way out, showing between the vehicles in it.
        var lane = Materials.Glowing(Palette.PaintRed, 0.6f);
        for (float x = -Half + 0.6f; x < start + 1.2f; x += BoardGeometry.Cell / 2)
            root.AddMesh("Exit Lane Dash", cube, lane).At(x + 0.35f, 0.008f, ExitZ).Sized(0.7f, 0.01f, 0.16f);

        // Yellow chevrons on the road just past the gap point the way out.
        var yellow = Materials.Coloured(Palette.YellowPaint);
        for (int i = 0; i < 3; i++)
        {
            float x = start + 2.2f + i * 1.6f;
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                root.AddMesh("Exit Chevron", cube, yellow).At(x, 0.006f, ExitZ + side * 0.38f).Turned(0, -side * 40f, 0).Sized(0.18f, 0.01f, 1.0f);
        }

        // Striped bollards either side of the gap.
        var cylinder = Meshes.Get(MeshId.Cylinder);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var post = root.AddMesh("Exit Bollard", cylinder, Materials.Coloured(Palette.PaintYellow), castsShadow: true)
                .At(start + KerbWidth + 0.35f, 0.5f, ExitZ + side * (BoardGeometry.Cell / 2 + 0.3f)).Sized(0.3f, 1.0f, 0.3f);
            post.AddMesh("Band", cylinder, Materials.Coloured(Palette.PaintBlack)).At(0, 0.15f, 0).Sized(1.02f, 0.2f, 1.02f);
        }
    }

    /// <summary>Trees, lamps and buildings round the square, so every screen shape sees a town, not a void.</summary>
    public static void AddSurroundings(SceneObject root)
    {
        var town = root.AddChild("Town");
        float ring = Half + KerbWidth + PavementWidth;
        var pine = Meshes.Get(MeshId.PineTree);
        var round = Meshes.Get(MeshId.RoundTree);
        (float x, float z, bool isPine)[] trees =
        [
            (-ring - 2, -6, true), (-ring - 3, 2, false), (-ring - 2.5f, 9, true), (-ring - 6, -12, false),
            (ring + 3, -9, false), (ring + 2.5f, 9, true), (ring + 6, -14, true), (ring + 9, 11, false),
            (-6, -ring - 3, false), (5, -ring - 2.5f, true), (-14, -ring - 6, true), (15, -ring - 5, false),
        ];
        foreach (var (x, z, isPine) in trees)
            town.AddMesh("Tree", isPine ? pine : round, Materials.Plain, castsShadow: true).At(x, 0, z).Turned(0, (x * 37 + z * 11) % 360, 0);

        var lamp = Meshes.Get(MeshId.LampPost);
        foreach (var (x, z, turn) in new (float, float, float)[] { (-ring + 1, ring - 1, 135), (ring - 1, ring - 1, 225), (-ring + 1, -ring + 1, 45), (ring - 1, -ring + 1, 315) })
            town.AddMesh("Lamp", lamp, Materials.Plain, castsShadow: true).At(x, PavementTop, z).Turned(0, turn, 0);

        (float x, float width, float depth, int floors, RoofStyle roof)[] blocks =
        [
            (-30, 10, 10, 4, RoofStyle.Flat), (-18, 11, 9, 3, RoofStyle.Pitched), (-5, 10, 10, 5, RoofStyle.Flat),
            (8, 11, 9, 3, RoofStyle.Pitched), (21, 10, 11, 6, RoofStyle.Flat), (34, 10, 9, 4, RoofStyle.Pitched),
        ];
        float backZ = ring + 8;
        for (int i = 0; i < blocks.Length; i++)
        {
            var (x, width, depth, floors, roof) = blocks[i];
            var shape = new BuildingShape(width, depth, floors, Palette.BuildingPastels[i % Palette.BuildingPastels.Length], roof);
            town.AddMesh($"Building {i}", Meshes.Building(shape), Materials.Plain, castsShadow: true).At(x, 0, backZ + depth / 2);
        }
    }
}
