using Curbline.Engine.Maths;

namespace Curbline.Engine.Effects;

/// <summary>A start colour for each particle: a random blend between two colours, or one of a palette.</summary>
public sealed class ColourRange
{
    readonly Color[] colours;
    readonly bool blend;

    ColourRange(Color[] colours, bool blend)
    {
        if (colours.Length == 0) throw new ArgumentException("A colour range needs a colour", nameof(colours));
        this.colours = colours;
        this.blend = blend;
    }

    public static ColourRange Between(Color a, Color b) => new([a, b], blend: true);

    internal static ColourRange OneOf(params Color[] palette) => new(palette, blend: false);

    public static implicit operator ColourRange(Color colour) => new([colour], blend: false);

    internal Color Pick(Random random) =>
        blend ? Color.Lerp(colours[0], colours[1], random.NextSingle()) : colours[random.Next(colours.Length)];
}
