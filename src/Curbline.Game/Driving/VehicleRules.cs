using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Routines;
using Curbline.Game.Audio;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

/// <summary>
/// What every mode's rule component on the player's vehicle shares: the driving camera's place behind it, the
/// semi-automatic gearbox, and the arrival glide that slides the parked car level onto its spot without turning it.
/// </summary>
public abstract class VehicleRules : Behaviour, IUsesNamedParts
{
    public const float GlideSpeed = 10f;
    /// <summary>The glide ends this close to the spot's centre.</summary>
    public const float ArrivalDistance = 0.2f;

    public SceneObject? myInsideCam;
    public float camHeight = 2.3f;
    public float camDis = 6f;
    public Routine? moveVehilceCo;

    protected CarController? car;
    protected RigidBody? body;
    protected GameManager? manager;
    protected SoundsManager? sounds;

    public virtual void DeclareParts(PartsCheck parts)
    {
        parts.Has<CarController>(Object);
        parts.Has<RigidBody>(Object);
    }

    protected override void OnCreated()
    {
        manager = World.Services.Find<GameManager>();
        sounds = World.Services.Find<SoundsManager>();
    }

    protected override void OnStarted()
    {
        car = Object.Get<CarController>();
        body = Object.Get<RigidBody>();
        if (car != null) car.SemiAutomaticGearbox = true;
        if (manager?.vKD_Cam is { } cam)
        {
            cam.Height = camHeight;
            cam.Distance = camDis;
        }
    }

    /// <summary>Stops the engine and glides the car onto <paramref name="spot"/>; <paramref name="arrived"/> runs once it is there.</summary>
    protected void GlideOnto(Transform spot, Action arrived)
    {
        World.Log("Collided with parking point");
        car?.StopEngine();
        if (body != null) body.IsKinematic = true;
        StopRoutine(moveVehilceCo);
        moveVehilceCo = StartRoutine(Glide(spot, arrived));
    }

    IEnumerator<Wait?> Glide(Transform spot, Action arrived)
    {
        while (true)
        {
            var goal = new Vector3(spot.Position.X, Transform.Position.Y, spot.Position.Z);
            if (Vector3.Distance(Transform.Position, goal) <= ArrivalDistance) break;
            Transform.Position = Vectors.MoveTowards(Transform.Position, goal, GlideSpeed * Time.Delta);
            yield return Wait.NextFrame;
        }
        if (body != null) body.IsKinematic = false;
        arrived();
    }
}
