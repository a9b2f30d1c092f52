using Curbline.Engine.Audio;
using Curbline.Engine.Graphics;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// How a built car looks and sounds: meshes in the car's frame (origin on the ground under its centre, +z forward;
/// the wheel's axle along x) and the clips of its engine, tyre screech, indicator tick and road noise (tyres rolling and
/// wind, louder with speed). Any may be left out.
/// </summary>
public sealed record CarDressing(
    Mesh? Body = null,
    Mesh? Wheel = null,
    Mesh? IndicatorLamp = null,
    AudioClip? EngineSound = null,
    AudioClip? ScreechSound = null,
    AudioClip? IndicatorSound = null,
    AudioClip? RoadSound = null);
