using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Meshes;

/// <summary>Every mesh the game draws, made on first request and shared after that.</summary>
public static class Meshes
{
    static readonly ContentCache<MeshId, Mesh> Fixed = new(Create);
    static readonly ContentCache<RoadSpec, Mesh> Roads = new(RoadMeshes.Road);
    static readonly ContentCache<float, Mesh> Junctions = new(RoadMeshes.Junction);
    static readonly ContentCache<float, Mesh> Pavements = new(RoadMeshes.Pavement);
    static readonly ContentCache<float, Mesh> Kerbs = new(RoadMeshes.Kerb);
    static readonly ContentCache<(float Width, float Length), Mesh> Bays = new(k => ParkingBayMesh.Build(k.Width, k.Length));
    static readonly ContentCache<BuildingShape, Mesh> Buildings = new(BuildingMesh.Build);
    static readonly ContentCache<(float Radius, float Width), Mesh> Wheels = new(k => WheelMesh.Build(k.Radius, k.Width));
    static readonly ContentCache<(CarShape Shape, Color Paint), CarModel> Cars = new(k => CarModel.Create(k.Shape, k.Paint));
    static readonly ContentCache<(CarShape Shape, Color Paint), Mesh> StandingCars = new(k => Car(k.Shape, k.Paint).Whole());
    static readonly ContentCache<CarShape, PaintableCar> PaintableCars = new(Content.Meshes.PaintableCar.Create);
    static readonly ContentCache<CarShape, Mesh> StandingTrims = new(shape => PaintableCars.Get(shape).Unpainted.Whole());
    static readonly ContentCache<Color, Mesh> FinishArches = new(FinishArchMesh.Build);

    public static Mesh Get(MeshId id) => Fixed.Get(id);

    public static Mesh Road(RoadSpec road) => Roads.Get(road);

    public static Mesh Junction(float size) => Junctions.Get(size);

    public static Mesh Pavement(float length) => Pavements.Get(length);

    public static Mesh Kerb(float length) => Kerbs.Get(length);

    public static Mesh ParkingBay(float width, float length) => Bays.Get((width, length));

    public static Mesh Building(BuildingShape shape) => Buildings.Get(shape);

    public static Mesh Wheel(float radius, float width) => Wheels.Get((radius, width));

    public static CarModel Car(CarShape shape, Color paint) => Cars.Get((shape, paint));

    /// <summary>A car that stands still for good (on show, parked for the view): body and wheels in one mesh, one draw instead of five.</summary>
    public static Mesh StandingCar(CarShape shape, Color paint) => StandingCars.Get((shape, paint));

    /// <summary>A car that wears its paint as a material (the garage's vehicles, whose paint the player picks).</summary>
    public static PaintableCar PaintableCar(CarShape shape) => PaintableCars.Get(shape);

    /// <summary>A paintable car's trim and wheels in one mesh, for one that stands still for good; its paintwork goes beside it.</summary>
    public static Mesh StandingTrim(CarShape shape) => StandingTrims.Get(shape);

    /// <summary>A race's chequered finish gantry with posts in <paramref name="postColour"/>.</summary>
    public static Mesh FinishArch(Color postColour) => FinishArches.Get(postColour);

    /// <summary>
    /// Each MeshId needs an arm here. An id without one still compiles, because of the last arm,
    /// and throws when it is first requested.
    /// </summary>
    static Mesh Create(MeshId id) => id switch
    {
        MeshId.Cube => new MeshBuilder("Cube").AddBox(Vector3.Zero, Vector3.One, Color.White).Build(),
        MeshId.Cylinder => new MeshBuilder("Cylinder").AddCylinder(Vector3.Zero, Vector3.UnitY, 0.5f, 1f, 16, Color.White).Build(),
        MeshId.PineTree => TreeMeshes.Pine(),
        MeshId.RoundTree => TreeMeshes.Round(),
        MeshId.LampPost => LampPostMesh.Build(),
        MeshId.TrafficLight => TrafficLightMesh.Body(),
        MeshId.TrafficLampRed => TrafficLightMesh.Lamp(TrafficLamp.Red),
        MeshId.TrafficLampAmber => TrafficLightMesh.Lamp(TrafficLamp.Amber),
        MeshId.TrafficLampGreen => TrafficLightMesh.Lamp(TrafficLamp.Green),
        MeshId.SignPost => SignPostMesh.Post(),
        MeshId.SignFace => SignPostMesh.Face(),
        MeshId.StopLine => RoadMeshes.StopLine(),
        MeshId.CheckpointArch => CheckpointArchMesh.Build(),
        MeshId.Barrier => BarrierMesh.Build(),
        MeshId.Cone => ConeMesh.Build(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "No mesh is made for this id."),
    };
}
