namespace Curbline.Game.Content.Meshes;

/// <summary>Meshes that come in one form; sized pieces (roads, bays, buildings, cars) are asked for by their parameters.</summary>
public enum MeshId
{
    /// <summary>Unit cube centred on the origin, white for tinting.</summary>
    Cube,
    /// <summary>Cylinder of radius 0.5 and length 1 along y, centred, white for tinting.</summary>
    Cylinder,
    PineTree,
    RoundTree,
    LampPost,
    TrafficLight,
    TrafficLampRed,
    TrafficLampAmber,
    TrafficLampGreen,
    SignPost,
    SignFace,
    StopLine,
    CheckpointArch,
    Barrier,
    Cone,
}
