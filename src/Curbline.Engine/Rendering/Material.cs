using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Rendering;

/// <summary>
/// How a surface looks. A material is shared by reference: every renderer that holds it changes when it changes,
/// so one kerb material recolours the whole road. A renderer that must look different takes its own copy.
/// </summary>
public sealed class Material(string name)
{
    public string Name { get; set; } = name;

    /// <summary>Multiplies the mesh's vertex colours; alpha is used when <see cref="Transparent"/>.</summary>
    public Color Colour { get; set; } = Color.White;

    /// <summary>Optional picture multiplied over the surface, sampled at the mesh's UVs.</summary>
    public Picture? MainTexture { get; set; }
    public Vector2 MainTextureOffset { get; set; } = Vector2.Zero;
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn after opaque surfaces, far to near, blended by alpha and without writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Light the surface gives off itself (lamp heads, tail lights), added after lighting and before fog.</summary>
    public Color EmissiveColour { get; set; } = Color.Black;
    public float EmissiveStrength { get; set; }

    /// <summary>Ignores scene lights: shown at its own colour (markers, guide lines).</summary>
    public bool Unlit { get; set; }

    public static Material Coloured(string name, Color colour) => new(name) { Colour = colour };

    public static Material Glowing(string name, Color colour, float strength) =>
        new(name) { Colour = colour, EmissiveColour = colour, EmissiveStrength = strength };

    public Material Copy(string? newName = null) => new(newName ?? Name)
    {
        Colour = Colour,
        MainTexture = MainTexture,
        MainTextureOffset = MainTextureOffset,
        MainTextureScale = MainTextureScale,
        Transparent = Transparent,
        EmissiveColour = EmissiveColour,
        EmissiveStrength = EmissiveStrength,
        Unlit = Unlit,
    };
}
