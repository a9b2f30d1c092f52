namespace Curbline.Packages.Vehicles;

/// <summary>
/// The driving camera's orbit round the car: angles a touch-drag adds, the two custom modes, and the glide back
/// to straight behind. Kept apart from the camera's transforms so its rules can be checked on their own.
/// </summary>
public sealed class CameraOrbit
{
    public const float DegreesPerPixelYaw = 0.25f;
    public const float DegreesPerPixelPitch = 0.12f;
    public const float MinPitch = -10f;
    public const float MaxPitch = 35f;
    /// <summary>Angles closer to zero than this snap to it, so the glide ends.</summary>
    const float SnapDegrees = 0.5f;
    const float GlideRate = 3f;

    int lastDirection = 1;

    public float Yaw { get; private set; }
    public float Pitch { get; private set; }
    public bool Enabled { get; set; } = true;
    public bool DragBlocked { get; set; }
    /// <summary>The view turns round to look the other way while the car reverses.</summary>
    public bool LooksBackWhenReversing { get; set; } = true;
    /// <summary>A change between driving forward and reversing sends the orbit gliding back to zero.</summary>
    public bool ResetsOnDirectionChange { get; set; } = true;
    /// <summary>The orbit always glides back to zero when not being dragged.</summary>
    public bool SelfCentring { get; set; }
    public bool IsGliding { get; private set; }

    /// <summary>A touch-drag of <paramref name="dx"/>, <paramref name="dy"/> screen pixels (right and up positive).</summary>
    public void Drag(float dx, float dy)
    {
        if (!Enabled || DragBlocked) return;
        Yaw = Engine.Maths.Rotations.Wrap180(Yaw + dx * DegreesPerPixelYaw);
        Pitch = Math.Clamp(Pitch - dy * DegreesPerPixelPitch, MinPitch, MaxPitch);
        IsGliding = false;
    }

    public void StartGlide() => IsGliding = true;

    /// <summary>
    /// Advances the glide. <paramref name="direction"/> is 1 driving forward, −1 reversing; a change starts a glide
    /// when <see cref="ResetsOnDirectionChange"/> is on.
    /// </summary>
    public void Update(int direction, float delta)
    {
        if (direction != lastDirection)
        {
            lastDirection = direction;
            if (ResetsOnDirectionChange) IsGliding = true;
        }
        if (!Enabled || !(IsGliding || SelfCentring) || delta <= 0f) return;
        float keep = MathF.Exp(-GlideRate * delta);
        Yaw *= keep;
        Pitch *= keep;
        if (MathF.Abs(Yaw) < SnapDegrees && MathF.Abs(Pitch) < SnapDegrees)
        {
            Yaw = 0f;
            Pitch = 0f;
            IsGliding = false;
        }
    }
}
