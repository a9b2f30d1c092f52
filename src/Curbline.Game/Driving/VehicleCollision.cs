using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Routines;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

/// <summary>
/// Judges a driving-school vehicle by what it drives through or into: checkpoints, double lines, sign zones,
/// the final parking point and any knock of the body. Keeps the health and fails the level when it runs out.
/// </summary>
public sealed class VehicleCollision : Behaviour, IVehicleHealth
{
    public const string CheckPointTag = "CheckPoint";
    public const string DoubleLineTag = "DoubleLine";
    public const string ParkingPointTag = "ParkingPoint";
    public const string TrafficSignTag = "TrafficSign";
    public const string ParkingSidesName = "ParkingSides";
    public const string ParkingOutlinesName = "ParkingOutlines";
    public const string DoubleLineWarning = "Double line got crossed -5 Health";
    /// <summary>The learner's handling preset: forgiving grip and a strong stability aid.</summary>
    const int LearnerPreset = 3;
    const float FailDelay = 2f;
    const float GlideSpeed = 10f;
    const float GlideArrival = 0.2f;

    /// <summary>The value in the template is the starting health.</summary>
    public float vehicleHealth = 100f;
    public SceneObject? myInsideCam;
    public float camDis = 6f;
    public float camHeight = 2.3f;
    public Routine? moveVehilceCo;

    float IVehicleHealth.Health => vehicleHealth;

    CarController? car;
    RigidBody? body;

    static GameManager? Manager => GameManager.Alive;

    protected override void OnStarted()
    {
        var preset = VehicleSettings.Of(World).SelectBehaviourPreset(LearnerPreset);
        World.Log(preset.Name);
        car = Object.Get<CarController>();
        body = Object.Get<RigidBody>();
        if (car != null) car.SemiAutomaticGearbox = true;
        if (Manager?.vKD_Cam is { } cam)
        {
            cam.Height = camHeight;
            cam.Distance = camDis;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var zone = other.Object;
        switch (zone.Tag)
        {
            case CheckPointTag:
                zone.SetActive(false);
                if (Manager is { } manager)
                {
                    manager.checkPointsCollected++;
                    manager.PlayConfetti();
                }
                SoundsManager.instance?.PlayCollectSound();
                break;
            case DoubleLineTag:
                // The line stays active, so every crossing counts.
                PerformCollision(true);
                Manager?.showWarnings(false, DoubleLineWarning);
                break;
            case ParkingPointTag:
                World.Log("Collided with parking point");
                other.Enabled = false;
                car?.StopEngine();
                if (body != null) body.IsKinematic = true;
                StopRoutine(moveVehilceCo);
                moveVehilceCo = StartRoutine(MoveVehicle(zone));
                break;
            case TrafficSignTag when zone.Get<TrafficSign>() is { } sign:
                sign.activeVehicle = car;
                if (sign.isNoUTurnSign)
                {
                    sign.showRuleFollowState(false);
                    other.Enabled = false;
                }
                else if (sign.isUTurnSign)
                {
                    sign.showRuleFollowState(true);
                    other.Enabled = false;
                }
                else sign.UpdateRuleOnScreen(false);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == TrafficSignTag) other.Object.Get<TrafficSign>()?.UpdateRuleOnScreen(true);
    }

    protected override void OnCollisionEnter(Contact contact)
    {
        // The ground is what the wheels ride on: the body only meets it when the car lands from its start drop.
        if (contact.OtherTag == TestTrack.GroundTag) return;
        PerformCollision(true);
    }

    /// <summary>An offence or a knock: camera shake, horn, vibration and, when asked, 5 health.</summary>
    public void PerformCollision(bool deductHealth)
    {
        Manager?.vKD_Cam?.Animator?.Play(DrivingCamera.ShakeState);
        SoundsManager.instance?.PlayHornSound();
        GameServices.Device.Vibrate();
        if (deductHealth) ChangeHealth(-HealthSteps.OffenceCost);
    }

    void ChangeHealth(float delta)
    {
        var change = HealthSteps.Apply(vehicleHealth, delta);
        vehicleHealth = change.Health;
        if (change.Depleted)
        {
            car?.StopEngine();
            Manager?.UpdateControls(false);
            // Every offence at zero asks again; the manager takes only the first failure.
            CallLater(DelayInLevelFail, FailDelay);
        }
        Manager?.UpdateHealthText(vehicleHealth);
        Manager?.UpdateVehicleHealthGraphics(change.BarValue);
    }

    void DelayInLevelFail() => Manager?.LevelFailed();

    /// <summary>The arrival glide: slides the car level onto the bay's centre without turning it, then completes the level.</summary>
    IEnumerator<Wait?> MoveVehicle(SceneObject point)
    {
        var sides = point.Find(ParkingSidesName);
        var target = (sides ?? point).Transform;
        while (true)
        {
            var goal = new Vector3(target.Position.X, Transform.Position.Y, target.Position.Z);
            if (Vector3.Distance(Transform.Position, goal) <= GlideArrival) break;
            Transform.Position = Vectors.MoveTowards(Transform.Position, goal, GlideSpeed * Time.Delta);
            yield return Wait.NextFrame;
        }
        if (body != null) body.IsKinematic = false;
        sides?.SetActive(false);
        point.Parent?.Find(ParkingOutlinesName)?.SetActive(false);
        if (Manager is { } manager)
        {
            if (manager.vKD_Cam is { } cam)
            {
                // Swing the view round to the car's front for the finish.
                cam.ExternalDirection = -1f;
                cam.ChangeVkdCamCustom(0);
            }
            manager.PlayLevelCompVfx();
        }
    }
}
