using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Physics;
using Curbline.Engine.Routines;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

/// <summary>
/// The parking rules on the player's vehicle: it draws the blinking guide line from its nose along the route,
/// makes the crash noise and sets off parked cars' alarms on contact, and glides into the spot once parked.
/// </summary>
public sealed class VehicleCollisionParking : VehicleRules
{
    public const float BlinkSeconds = 0.8f;
    public const float CrashSoundSeconds = 4.5f;

    public Transform? startPos;
    public LineRenderer? arrowRenderer;
    public float Delay;
    public Routine? SoundCo;

    public override void DeclareParts(PartsCheck parts)
    {
        base.DeclareParts(parts);
        parts.Child(Object, VehicleParts.GuidingArrowStartPos);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        arrowRenderer = manager?.guidingArrow;
        if (arrowRenderer != null && manager?.activeLevel?.Object.Get<ParkingLevelSpecs>() is { } specs)
        {
            var route = specs.guidingArrowTargets;
            arrowRenderer.PositionCount = route.Count + 1;
            for (int i = 1; i <= route.Count; i++) arrowRenderer.SetPosition(i, route[i - 1].Position);
        }
        startPos = Object.Find(VehicleParts.GuidingArrowStartPos)?.Transform;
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
    public void parkCar(Transform target) => GlideOnto(target, () => manager?.PlayLevelCompVfx());

    protected override void OnCollisionEnter(Contact contact)
    {
        if (contact.OtherTag == VehicleTags.Ground) return;
        if (contact.OtherTag == GameTags.DummyCars) SoundTheAlarm(contact.OtherObject);
        playCollisionSound();
    }

    void SoundTheAlarm(SceneObject parkedCar)
    {
        if (parkedCar.Get<AudioSource>() is not { } alarm)
        {
            alarm = parkedCar.Add<AudioSource>(a => a.SpatialBlend = 1f);
            sounds?.AddSoundOnDummyCars(alarm);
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
        sounds?.playParkingModeCollsionSound(true);
        StopRoutine(SoundCo);
        SoundCo = StartRoutine(stopCollisionSound(CrashSoundSeconds));
    }

    IEnumerator<Wait?> stopCollisionSound(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        sounds?.playParkingModeCollsionSound(false);
    }
}
