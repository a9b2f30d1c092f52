using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Meshes;

public enum RoofStyle
{
    None,
    /// <summary>A flat roof with a low darker parapet slab.</summary>
    Flat,
    /// <summary>A gable roof whose ridge runs along the longer side.</summary>
    Pitched,
}

/// <summary>A block building standing on the origin: <see cref="Width"/> along x, <see cref="Depth"/> along z.</summary>
public sealed record BuildingShape(float Width, float Depth, int Floors, Color Wall, RoofStyle Roof = RoofStyle.Flat)
{
    public const float FloorHeight = 3f;
    public float WallHeight => Floors * FloorHeight;
}
