using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Packages.VirtualCameras;

namespace Curbline.Game.Cameras;

/// <summary>
/// The menu's orbit camera: it keeps its rig behind and above a vehicle, follows the vehicle's turn smoothly, adds
/// a yaw and pitch chosen by drags (with limits, smoothing and an optional glide back) and circles slowly by itself
/// while nobody touches the screen. Sits on the rig object, which it places and turns after every frame.
/// </summary>
public sealed class RotateCamWithTouch : Behaviour
{
    /// <summary>Seconds without change before the orbit may glide back to rest.</summary>
    public const float OrbitResetDelay = 2f;

    public Transform? playerCar;
    /// <summary>The view the rig carries; placed at the vehicle at creation.</summary>
    public VirtualCamera? thisCam;
    public SceneObject? pivot;
    public bool useOrbitInTPSCameraMode = true;
    public float TPSDistance = 6f;
    public float TPSHeight = 2f;
    public float TPSRotationDamping = 5f;
    public float TPSPitchAngle = 7f;
    public float TPSYawAngle;
    public float TPSOffsetX;
    public float TPSOffsetY = 0.5f;
    public Vector3 TPSOffset = new(0f, 0f, 0.25f);
    public Vector3 TPSStartRotation;
    public float minOrbitY = -20f;
    public float maxOrbitY = 80f;
    public float orbitXSpeed = 50f;
    public float orbitYSpeed = 50f;
    public float orbitSmooth = 10f;
    public bool orbitReset;
    public float autoRotateSpeed = 1f;

    public float orbitX;
    public float orbitY;
    public float oldOrbitX;
    public float oldOrbitY;
    public float orbitResetTimer;
    public Quaternion orbitRotation = Quaternion.Identity;
    public Quaternion currentRotation = Quaternion.Identity;
    public Quaternion wantedRotation = Quaternion.Identity;
    public Vector3 targetPosition;
    public bool autoRotateEnabled;
    public bool stopDragging;
    public bool resetOrbitExternally;
    public bool startChangingOrbit;

    protected override void OnCreated()
    {
        // Starts a little round to the side and tipped up, so the first view is not straight from behind.
        OnDrag(-20f, 3f);
        orbitRotation = Rotations.Euler(TPSStartRotation);
        if (thisCam != null && playerCar != null)
            thisCam.Transform.SetPositionAndRotation(playerCar.Position, Rotations.Euler(TPSStartRotation));
    }

    public void OnDrag(float x, float y)
    {
        orbitX += x * orbitXSpeed / 10f;
        orbitY -= y * orbitYSpeed / 10f;
        orbitResetTimer = 0f;
    }

    public void OnDrag(PointerEvent pointerData)
    {
        if (stopDragging) return;
        orbitX += pointerData.Delta.X * orbitXSpeed / 1000f;
        orbitY -= pointerData.Delta.Y * orbitYSpeed / 1000f;
        orbitResetTimer = OrbitResetDelay;
        startChangingOrbit = false;
    }

    /// <summary>1: free orbit. 0: drags ignored and the orbit glides back to rest at once. Anything else: no change.</summary>
    public void ChangeVkdCamCustom(int count)
    {
        switch (count)
        {
            case 1:
                stopDragging = false;
                useOrbitInTPSCameraMode = true;
                orbitReset = false;
                break;
            case 0:
                stopDragging = true;
                useOrbitInTPSCameraMode = true;
                orbitReset = true;
                resetOrbitExternally = true;
                break;
        }
    }

    protected override void OnAfterFrame()
    {
        if (playerCar == null || !playerCar.Object.ActiveSelf) return;
        bool touched = World.Input.TouchCount > 0 || World.Input.PointerHeld;
        if (!touched && !autoRotateEnabled)
        {
            autoRotateEnabled = true;
            StartRoutine(IdleCircling());
        }
        else if (touched && autoRotateEnabled) autoRotateEnabled = false;

        TPS(playerCar, Time.Delta);
        if (useOrbitInTPSCameraMode) ORBIT(Time.Delta);
    }

    IEnumerator<Wait?> IdleCircling()
    {
        while (autoRotateEnabled)
        {
            orbitX += autoRotateSpeed * Time.Delta;
            yield return null;
        }
    }

    void TPS(Transform car, float dt)
    {
        wantedRotation = car.Rotation;
        currentRotation = Time.Now > 1.0
            ? Rotations.Nlerp(currentRotation, wantedRotation, 1f - MathF.Exp(-TPSRotationDamping * dt))
            : wantedRotation;

        var back = Vector3.Transform(Vector3.UnitZ, currentRotation * orbitRotation);
        targetPosition = car.Position - back * TPSDistance + Vector3.UnitY * TPSHeight;
        Transform.Position = targetPosition;

        var aim = car.Position + (TPSOffset != Vector3.Zero ? Vector3.Transform(TPSOffset, car.Rotation) : Vector3.Zero);
        Transform.LookAt(aim, Vector3.UnitY);
        Transform.Position += Transform.Right * TPSOffsetX + Transform.Up * TPSOffsetY;
        Transform.Rotation *= Rotations.Euler(TPSPitchAngle, 0f, TPSYawAngle);

        if (pivot == null) return;
        var local = pivot.Transform;
        local.LocalPosition -= local.LocalPosition * MathF.Min(1f, 10f * dt);
        local.LocalRotation = Rotations.Nlerp(local.LocalRotation, Quaternion.Identity, 10f * dt);
    }

    void ORBIT(float dt)
    {
        orbitY = Math.Clamp(orbitY, minOrbitY, maxOrbitY);
        if (orbitX < -360f) orbitX += 360f;
        if (orbitX > 360f) orbitX -= 360f;
        orbitRotation = Rotations.Nlerp(orbitRotation, Rotations.Euler(orbitY, orbitX, 0f), orbitSmooth * dt);

        if (oldOrbitX != orbitX)
        {
            oldOrbitX = orbitX;
            orbitResetTimer = OrbitResetDelay;
        }
        if (oldOrbitY != orbitY)
        {
            oldOrbitY = orbitY;
            orbitResetTimer = OrbitResetDelay;
        }
        if (orbitResetTimer > 0f) orbitResetTimer -= dt;

        if ((orbitReset && orbitResetTimer <= 0f) || resetOrbitExternally)
        {
            resetOrbitExternally = false;
            startChangingOrbit = true;
        }
        if (!startChangingOrbit) return;
        float glide = Math.Clamp(2f * dt, 0f, 1f);
        orbitX += (0f - orbitX) * glide;
        orbitY += (0f - orbitY) * glide;
        if (MathF.Abs(orbitX) <= 1f && MathF.Abs(orbitY) <= 1f)
        {
            orbitX = 0f;
            orbitY = 0f;
            startChangingOrbit = false;
        }
    }
}
