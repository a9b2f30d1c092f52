using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Game.Audio;
using Curbline.Game.Cameras;
using Curbline.Game.Core;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

/// <summary>
/// Judges a driving-school vehicle by what it drives through or into: checkpoints, double lines, sign zones,
/// the final parking point and any knock of the body. Keeps the health and fails the level when it runs out.
/// </summary>
public sealed class VehicleCollision : VehicleRules, IVehicleHealth
{
    public const string DoubleLineWarning = "Double line got crossed -5 Health";
    /// <summary>The learner's handling preset: forgiving grip and a strong stability aid.</summary>
    const int LearnerPreset = 3;
    const float FailDelay = 2f;

    /// <summary>The value in the template is the starting health.</summary>
    public float vehicleHealth = 100f;

    float IVehicleHealth.Health => vehicleHealth;

    /// <summary>The lesson's bay is found by tag, its sides and painted outline by name; sign zones carry their rule.</summary>
    public override void DeclareParts(PartsCheck parts)
    {
        base.DeclareParts(parts);
        parts.Tagged(GameTags.ParkingPoint, point =>
        {
            parts.Child(point, LevelParts.ParkingSides);
            parts.Child(point.Parent, LevelParts.ParkingOutlines);
        });
        parts.Tagged(GameTags.TrafficSign, zone => parts.Has<TrafficSign>(zone));
    }

    protected override void OnStarted()
    {
        var preset = VehicleSettings.Of(World).SelectBehaviourPreset(LearnerPreset);
        World.Log(preset.Name);
        base.OnStarted();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var zone = other.Object;
        switch (zone.Tag)
        {
            case GameTags.CheckPoint:
                zone.SetActive(false);
                if (manager != null)
                {
                    manager.checkPointsCollected++;
                    manager.PlayConfetti();
                }
                sounds?.PlayCollectSound();
                break;
            case GameTags.DoubleLine:
                // The line stays active, so every crossing counts.
                PerformCollision(true);
                manager?.showWarnings(false, DoubleLineWarning);
                break;
            case GameTags.ParkingPoint:
                other.Enabled = false;
                ParkAt(zone);
                break;
            case GameTags.TrafficSign when zone.Get<TrafficSign>() is { } sign:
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
        if (other.Object.Tag == GameTags.TrafficSign) other.Object.Get<TrafficSign>()?.UpdateRuleOnScreen(true);
    }

    protected override void OnCollisionEnter(Contact contact)
    {
        // The ground is what the wheels ride on: the body only meets it when the car lands from its start drop.
        if (contact.OtherTag == VehicleTags.Ground) return;
        PerformCollision(true);
    }

    /// <summary>An offence or a knock: camera shake (outside and in the driver's view), horn, vibration and, when asked, 5 health.</summary>
    public void PerformCollision(bool deductHealth)
    {
        manager?.vKD_Cam?.Animator?.Play(DrivingCamera.ShakeState);
        if (myInsideCam is { ActiveInHierarchy: true } eye) eye.Get<CameraShake>()?.CamShake();
        sounds?.PlayHornSound();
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
            manager?.UpdateControls(false);
            // Every offence at zero asks again; the manager takes only the first failure.
            CallLater(DelayInLevelFail, FailDelay);
        }
        manager?.UpdateHealthText(vehicleHealth);
        manager?.UpdateVehicleHealthGraphics(change.BarValue);
    }

    void DelayInLevelFail() => manager?.LevelFailed();

    /// <summary>Glides onto the bay's centre, then clears the bay's markings and completes the level.</summary>
    void ParkAt(SceneObject point)
    {
        var sides = point.Find(LevelParts.ParkingSides);
        GlideOnto((sides ?? point).Transform, () => Parked(point, sides));
    }

    void Parked(SceneObject point, SceneObject? sides)
    {
        sides?.SetActive(false);
        point.Parent?.Find(LevelParts.ParkingOutlines)?.SetActive(false);
        if (manager != null)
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
