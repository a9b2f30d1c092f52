namespace Curbline.Game.Content.Meshes;

public enum CentreLine
{
    /// <summary>White dashes: overtaking allowed.</summary>
    Dashed,
    /// <summary>The yellow double line that must not be crossed.</summary>
    DoubleYellow,
    None,
}

/// <summary>A straight road piece along +z from 0 to <see cref="Length"/>, centred on x.</summary>
public sealed record RoadSpec(float Length, int Lanes = 2, CentreLine CentreLine = CentreLine.Dashed)
{
    public const float LaneWidth = 3.5f;
    public float Width => Lanes * LaneWidth;
}
