using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// Dresses the blocks of a race scene after its setting: houses with lit shop windows in the old town, fenced fields,
/// forest and a village in the country, glass towers with lit windows in the city; and the same beyond the outer wall.
/// Every block stays inside its solid edge, so dressing never stands in a car's way.
/// </summary>
public static class RaceDressers
{
    static readonly Color[] OldTownWalls = [Color.FromHex("#9A5142"), Color.FromHex("#C89B5A"), Color.FromHex("#E8D5B7"), Color.FromHex("#B5674D"), Color.FromHex("#D9C3A0")];
    static readonly Color[] Fields = [Color.FromHex("#2F4A2A"), Color.FromHex("#3B5530"), Color.FromHex("#4A5A2E")];
    static readonly Color[] Glass = [Color.FromHex("#1F2A3C"), Color.FromHex("#243246"), Color.FromHex("#2B2E44")];
    static readonly Color ShopWindow = Color.FromHex("#FFC878");
    static readonly Color CityWindow = Color.FromHex("#CFE9FF");

    /// <summary>Dresses one block whose usable ground (inside its edge) is <paramref name="size"/>, centred on the block.</summary>
    public static void Dress(SceneObject block, Vector2 size, Random random, RaceLook look)
    {
        switch (look.Dressing)
        {
            case RaceDressing.OldTown: Houses(block, size, random, storeys: (2, 4), perSide: 3); break;
            case RaceDressing.Country: Countryside(block, size, random); break;
            case RaceDressing.City: Towers(block, size, random, look); break;
        }
    }

    /// <summary>A ring of the setting's buildings or trees just beyond the outer wall, <paramref name="width"/> by <paramref name="depth"/>.</summary>
    public static void DressOutskirts(SceneObject edge, float width, float depth, Random random, RaceLook look)
    {
        const float band = 30f;
        var size = new Vector2(width + 2f * band, depth + 2f * band);
        var ring = edge.AddChild("Outskirts");
        switch (look.Dressing)
        {
            case RaceDressing.OldTown: Houses(ring, size, random, storeys: (3, 5), perSide: 6, outward: false); break;
            case RaceDressing.Country:
                foreach (var (x, z) in Perimeter(size, 14f)) Tree(ring, x, z, random, pine: true);
                break;
            case RaceDressing.City: Perimeter(size, 40f).ToList().ForEach(p => Tower(ring, p.X, p.Z, 26f, random.Next(10, 22), random, look)); break;
        }
    }

    /// <summary>A row of houses along each side of the block, fronts to the street, each with a lit shop window.</summary>
    static void Houses(SceneObject parent, Vector2 size, Random random, (int Min, int Max) storeys, int perSide, bool outward = true)
    {
        const float depth = 10f;
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float length = alongX ? size.X : size.Y;
            float offset = (alongX ? size.Y : size.X) / 2f - depth / 2f - 0.5f;
            float width = length / perSide - 1.5f;
            for (int k = 0; k < perSide; k++)
            {
                float along = -length / 2f + (k + 0.5f) * (length / perSide);
                float sign = side % 2 == 0 ? 1f : -1f;
                if (!outward) offset = (alongX ? size.Y : size.X) / 2f + depth / 2f + 1f;
                var at = alongX ? new Vector3(along, 0f, sign * offset) : new Vector3(sign * offset, 0f, along);
                // Fronts face away from the block's centre, towards the street, when dressing a block.
                float facing = alongX ? (sign > 0 ? 0f : 180f) : (sign > 0 ? 90f : -90f);
                if (!outward) facing += 180f;
                var shape = new BuildingShape(width, depth, random.Next(storeys.Min, storeys.Max + 1), OldTownWalls[random.Next(OldTownWalls.Length)], RoofStyle.Pitched);
                var house = parent.AddMesh("House", Meshes.Building(shape), Materials.Plain).At(at).Turned(0f, facing, 0f);
                foreach (float x in (ReadOnlySpan<float>)[-0.25f, 0.25f])
                    house.AddMesh("Shop Window", Meshes.Get(MeshId.Cube), Materials.Glowing(ShopWindow, 0.7f))
                        .At(x * width, 1.5f, depth / 2f + 0.05f).Sized(width * 0.3f, 1.3f, 0.1f);
            }
        }
    }

    static void Countryside(SceneObject block, Vector2 size, Random random)
    {
        block.AddMesh("Field", Meshes.Get(MeshId.Cube), Materials.Coloured(Fields[random.Next(Fields.Length)])).At(0f, 0.01f, 0f).Sized(size.X - 2f, 0.02f, size.Y - 2f);
        bool village = random.NextDouble() < 0.3;
        if (village)
        {
            for (int i = 0; i < 4; i++)
            {
                var shape = new BuildingShape(8f, 7f, random.Next(1, 3), OldTownWalls[random.Next(OldTownWalls.Length)], RoofStyle.Pitched);
                float x = (i % 2 == 0 ? -1f : 1f) * size.X * 0.25f, z = (i < 2 ? -1f : 1f) * size.Y * 0.25f;
                var cottage = block.AddMesh("Cottage", Meshes.Building(shape), Materials.Plain).At(x, 0f, z).Turned(0f, random.Next(4) * 90f, 0f);
                cottage.AddMesh("Window", Meshes.Get(MeshId.Cube), Materials.Glowing(ShopWindow, 1.1f)).At(0f, 1.5f, 3.55f).Sized(2f, 1f, 0.1f);
            }
            return;
        }
        // A wood in one corner of the field.
        int trees = random.Next(6, 11);
        for (int i = 0; i < trees; i++)
            Tree(block, (float)(random.NextDouble() * 0.8 - 0.4) * size.X, (float)(random.NextDouble() * 0.8 - 0.4) * size.Y, random, pine: random.NextDouble() < 0.7);
    }

    static void Towers(SceneObject block, Vector2 size, Random random, RaceLook look)
    {
        float footprint = MathF.Min(size.X, size.Y) / 2f - 6f;
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * size.X / 4f, z = (i < 2 ? -1f : 1f) * size.Y / 4f;
            Tower(block, x, z, footprint, random.Next(6, 20), random, look);
        }
    }

    static void Tower(SceneObject parent, float x, float z, float footprint, int floors, Random random, RaceLook look)
    {
        var shape = new BuildingShape(footprint, footprint, floors, Glass[random.Next(Glass.Length)], RoofStyle.Flat);
        var tower = parent.AddMesh("Tower", Meshes.Building(shape), Materials.Plain).At(x, 0f, z);
        float height = shape.WallHeight;
        // Lit window columns on two faces, and a neon crown in the scene's accent.
        tower.AddMesh("Windows", Meshes.Get(MeshId.Cube), Materials.Glowing(CityWindow, 0.9f))
            .At(0f, height * 0.5f, footprint / 2f + 0.05f).Sized(footprint * 0.15f, height * 0.8f, 0.1f);
        tower.AddMesh("Windows", Meshes.Get(MeshId.Cube), Materials.Glowing(CityWindow, 0.9f))
            .At(footprint / 2f + 0.05f, height * 0.5f, 0f).Sized(0.1f, height * 0.8f, footprint * 0.15f);
        var neon = random.NextDouble() < 0.5 ? look.Accent : look.SecondAccent;
        tower.AddMesh("Crown", Meshes.Get(MeshId.Cube), Materials.Glowing(neon, 1.8f)).At(0f, height + 0.3f, 0f).Sized(footprint + 0.4f, 0.4f, footprint + 0.4f);
    }

    /// <summary>
    /// The city's elevated road: a three-lane deck 9 m up along the outer street of the first row, on pillars that stand
    /// behind the walls on either side, so the race runs underneath it.
    /// </summary>
    public static void ElevatedRoad(SceneObject root, RaceLook look)
    {
        const float height = 9f, pillarOffset = 11.5f, pillarStep = 30f;
        var circuit = look.Circuit;
        float length = 2f * circuit.HalfWidth + 60f;
        var start = circuit.Junction(0, 0) - new Vector3(30f, 0f, 0f);
        var road = root.AddChild("Elevated Road").At(start.X, height, start.Z).Turned(0f, 90f, 0f);
        road.AddMesh("Deck", Meshes.Road(new RoadSpec(length, Lanes: 3)), Materials.Plain);
        road.AddMesh("Slab", Meshes.Get(MeshId.Cube), Materials.Coloured(Color.FromHex("#3A3F4C"))).At(0f, -0.6f, length / 2f).Sized(11f, 1.2f, length);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            road.AddMesh("Neon", Meshes.Get(MeshId.Cube), Materials.Glowing(side < 0 ? look.Accent : look.SecondAccent, 1.8f))
                .At(side * 5.6f, 0.4f, length / 2f).Sized(0.3f, 0.8f, length);
        var pillar = Materials.Coloured(Color.FromHex("#4A5060"));
        for (float z = 10f; z < length; z += pillarStep)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                road.AddMesh("Pillar", Meshes.Get(MeshId.Cube), pillar).At(side * pillarOffset, -height / 2f, z).Sized(1.4f, height, 1.4f);
    }

    static void Tree(SceneObject parent, float x, float z, Random random, bool pine) =>
        parent.AddMesh("Tree", Meshes.Get(pine ? MeshId.PineTree : MeshId.RoundTree), Materials.Plain)
            .At(x, 0f, z).Turned(0f, random.Next(360), 0f).Sized(1.4f, 1.4f + (float)random.NextDouble(), 1.4f);

    static IEnumerable<(float X, float Z)> Perimeter(Vector2 size, float step)
    {
        for (float x = -size.X / 2f; x <= size.X / 2f; x += step)
        {
            yield return (x, -size.Y / 2f);
            yield return (x, size.Y / 2f);
        }
        for (float z = -size.Y / 2f + step; z < size.Y / 2f; z += step)
        {
            yield return (-size.X / 2f, z);
            yield return (size.X / 2f, z);
        }
    }
}
