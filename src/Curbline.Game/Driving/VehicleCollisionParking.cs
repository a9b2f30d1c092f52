using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Routines;
using Curbline.Game.Audio;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

/// <summary>
/// The parking rules on the player's vehicle: it draws the blinking guide line from its nose along the route,
/// makes the crash noise and sets off parked cars' alarms on contact, and glides into the spot once parked.
/// </summary>
public sealed class VehicleCollisionParking : Behaviour
{
    static GameManager? Manager => GameManager.Alive;
    static SoundsManager? Sounds => SoundsManager.Alive;

    public const float BlinkSeconds = 0.8f;
    public const float CrashSoundSeconds = 4.5f;
    /// <summary>The glide ends this close to the spot's centre.</summary>
    public const float ArrivalDistance = 0.2f;
    public const float GlideSpeed = 10f;

    public Transform? startPos;
    public SceneObject? myInsideCam;
    public float camHeight = 2.3f;
    public float camDis = 6f;
    public LineRenderer? arrowRenderer;
    public float Delay;
    public Routine? moveVehilceCo;
    public Routine? SoundCo;

    CarController? car;
    RigidBody? body;

    protected override void OnStarted()
    {
        car = Object.Get<CarController>();
        body = Object.Get<RigidBody>();
        var manager = Manager;
        arrowRenderer = manager?.guidingArrow;
        if (car != null) car.SemiAutomaticGearbox = true;
        if (arrowRenderer != null && manager?.activeLevel?.Object.Get<ParkingLevelSpecs>() is { } specs)
        {
            var route = specs.guidingArrowTargets;
            arrowRenderer.PositionCount = route.Count + 1;
            for (int i = 1; i <= route.Count; i++) arrowRenderer.SetPosition(i, route[i - 1].Position);
        }
        startPos = Object.Find(VehicleParts.GuidingArrowStartPos)?.Transform;
        if (manager?.vKD_Cam is { } camera)
        {
            camera.Height = camHeight;
            camera.Distance = camDis;
        }
    }

    protected override void OnFrame()
    {
        if (startPos is not { Object.IsAlive: true } || arrowRenderer is not { IsAlive: true } line) return;
        if (line.PositionCount > 0) line.SetPosition(0, startPos.Position);
        if (Delay >= BlinkSeconds)
        {
            Delay = 0f;
            line.Colour = ParkingColours.NextGuide(line.Colour);
        }
        else Delay += Time.Delta;
    }

    /// <summary>Called by the spot once the car stands in it pointing the right way.</summary>
    public void parkCar(Transform target)
    {
        World.Log("Collided with parking point");
        car?.StopEngine();
        if (body != null) body.IsKinematic = true;
        StopRoutine(moveVehilceCo);
        moveVehilceCo = StartRoutine(MoveVehicle(target));
    }

    IEnumerator<Wait?> MoveVehicle(Transform target)
    {
        while (true)
        {
            var spot = target.Position;
            var goal = new Vector3(spot.X, Transform.Position.Y, spot.Z);
            if (Vector3.Distance(Transform.Position, goal) <= ArrivalDistance) break;
            Transform.Position = Vectors.MoveTowards(Transform.Position, goal, GlideSpeed * Time.Delta);
            yield return Wait.NextFrame;
        }
        if (body != null) body.IsKinematic = false;
        Manager?.PlayLevelCompVfx();
    }

    protected override void OnCollisionEnter(Contact contact)
    {
        if (contact.OtherTag == TestTrack.GroundTag) return;
        if (contact.OtherTag == ParkingTags.DummyCars) SoundTheAlarm(contact.OtherObject);
        playCollisionSound();
    }

    static void SoundTheAlarm(SceneObject parkedCar)
    {
        if (parkedCar.Get<AudioSource>() is not { } alarm)
        {
            alarm = parkedCar.Add<AudioSource>(a => a.SpatialBlend = 1f);
            Sounds?.AddSoundOnDummyCars(alarm);
            parkedCar.Add<DummyCarCollisionSound>().stopCarSound();
        }
        else if (!alarm.IsPlaying)
        {
            alarm.Play();
            parkedCar.Get<DummyCarCollisionSound>()?.stopCarSound();
        }
    }

    /// <summary>Starts the crash loop, or keeps it going: it stops 4.5 s after the latest contact.</summary>
    public void playCollisionSound()
    {
        Sounds?.playParkingModeCollsionSound(true);
        StopRoutine(SoundCo);
        SoundCo = StartRoutine(stopCollisionSound(CrashSoundSeconds));
    }

    IEnumerator<Wait?> stopCollisionSound(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Sounds?.playParkingModeCollsionSound(false);
    }
}
