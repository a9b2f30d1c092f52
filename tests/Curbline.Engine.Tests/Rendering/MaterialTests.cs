/*
 * Checks how renderers share materials and how one gets a private copy. Assigning a material
 * stores a reference, so edits show up in each renderer that holds it, until OwnMaterial swaps in
 * a copy for one of them. The tests also pin the link between the single-material shortcut and the
 * list behind it.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;

namespace Curbline.Engine.Tests.Rendering;

public class MaterialTests
{
    static MeshRenderer AddRenderer(World world, string name, Material material) =>
        world.Scenes.Active.CreateObject(name).Add<MeshRenderer>(r => r.Material = material);

    [Fact]
    public void A_shared_material_changes_every_renderer_but_an_own_copy_only_its_renderer()
    {
        var world = new World();
        var paint = Material.Coloured("Paint", Color.FromHex("#D7263D"));
        var a = AddRenderer(world, "A", paint);
        var b = AddRenderer(world, "B", paint);
        var c = AddRenderer(world, "C", paint);

        paint.Colour = Color.FromHex("#1B76D1");
        Assert.Equal(paint.Colour, b.Material!.Colour);

        var own = a.OwnMaterial();
        own.Colour = Color.White;
        // The first call makes the copy and later calls return that same one; a fresh copy each
        // time would lose the colour set just before.
        Assert.Same(own, a.OwnMaterial());
        Assert.Equal(Color.White, a.Material!.Colour);
        Assert.Equal(Color.FromHex("#1B76D1"), b.Material.Colour);
        Assert.Same(b.Material, c.Material);
    }

    [Fact]
    public void An_own_copy_carries_every_property_of_the_shared_material()
    {
        var shared = new Material("Lamp")
        {
            Colour = new Color(0.2f, 0.3f, 0.4f, 0.5f),
            MainTextureOffset = new(0.25f, 0.5f),
            MainTextureScale = new(2, 3),
            Transparent = true,
            EmissiveColour = Color.FromHex("#FFC878"),
            EmissiveStrength = 2.5f,
            Unlit = true,
        };

        var copy = shared.Copy();

        Assert.NotSame(shared, copy);
        // Equivalent compares public members by value, so a property that Copy drops shows up
        // unless its default equals the value given here. A new material property should be added
        // to the initialiser above.
        Assert.Equivalent(shared, copy);
    }

    [Fact]
    public void The_material_shortcut_is_the_first_entry_of_the_renderers_own_list()
    {
        var world = new World();
        var body = Material.Coloured("Body", Color.Grey);
        var sheen = new Material("Sheen") { Transparent = true };
        var glass = Material.Coloured("Glass", Color.Black);
        var renderer = AddRenderer(world, "Car", body);
        var other = AddRenderer(world, "Other", body);

        renderer.Materials.Add(sheen);
        // Replaces entry 0 only: [body, sheen] becomes [glass, sheen]. The other renderer has its
        // own list and keeps [body].
        renderer.Material = glass;

        Assert.Equal([glass, sheen], renderer.Materials);
        Assert.Equal([body], other.Materials);

        // Null removes the first entry instead of leaving a gap, so the sheen moves up and the
        // shortcut returns it.
        renderer.Material = null;
        Assert.Same(sheen, renderer.Material);
    }

    [Fact]
    public void Taking_an_own_copy_without_a_material_is_a_loud_error()
    {
        var world = new World();
        var renderer = world.Scenes.Active.CreateObject("Bare").Add<MeshRenderer>();
        Assert.Throws<InvalidOperationException>(() => renderer.OwnMaterial());
    }
}
