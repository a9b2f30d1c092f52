using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;

namespace Curbline.Game.Content;

/// <summary>
/// The plain materials every builder shares: one white material that lets a mesh's own vertex colours show, and one
/// per flat or glowing colour, made on first use. Shared by reference, so a renderer that recolours its surface
/// takes its own copy first (<see cref="MeshRenderer.OwnMaterial"/>).
/// </summary>
public static class Materials
{
    public static readonly Material Plain = new("Plain");

    static readonly ContentCache<Color, Material> Flat = new(colour => Material.Coloured(colour.ToString(), colour));
    static readonly ContentCache<(Color, float), Material> Glow =
        new(key => Material.Glowing($"{key.Item1} glow", key.Item1, key.Item2));

    public static Material Coloured(Color colour) => Flat.Get(colour);

    /// <summary>A surface that gives off its own colour at <paramref name="strength"/> (lamp heads, lit signals).</summary>
    public static Material Glowing(Color colour, float strength) => Glow.Get((colour, strength));
}
