using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Game.Core;

namespace Curbline.Game.Cameras;

/// <summary>
/// Jitters a camera about its resting place while the shake is on: for <see cref="duration"/> seconds (counted down
/// <see cref="slowdown"/> times as fast as the game's time), or until <see cref="CamShakeStop"/>; a new shake starts the
/// count again.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public Transform? cemera;
    public float power = 0.1f;
    public float duration = 1f;
    public float slowdown = 1f;
    public bool camraShake;

    Vector3 startPosition;
    float startDuration;

    protected override void OnStarted()
    {
        cemera ??= Transform;
        startPosition = cemera.LocalPosition;
        startDuration = duration;
    }

    protected override void OnFrame()
    {
        if (cemera == null) return;
        if (camraShake)
        {
            cemera.LocalPosition = startPosition + InsideUnitSphere() * power;
            duration -= Time.Delta * slowdown;
            if (duration <= 0f) camraShake = false;
        }
        else
        {
            cemera.LocalPosition = startPosition;
            duration = startDuration;
        }
    }

    public void CamShake()
    {
        if (camraShake) duration = startDuration;
        camraShake = true;
    }

    public void CamShakeStop() => camraShake = false;

    /// <summary>
    /// Draws from the cube between -1 and 1 and redraws anything outside the unit ball, so the
    /// jitter has no bias towards corners: (1, 1, 0) has squared length 2 and is rejected.
    /// </summary>
    static Vector3 InsideUnitSphere()
    {
        var random = GameServices.Random;
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
