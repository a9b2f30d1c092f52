namespace Curbline.Packages.Vehicles;

/// <summary>
/// The driving camera's orbit round the car: angles a touch-drag adds, the two custom modes, and the glide back
/// to straight behind. Kept apart from the camera's transforms so its rules can be checked on their own.
/// </summary>
internal sealed class CameraOrbit
{
    internal const float DegreesPerPixelYaw = 0.25f;
    internal const float DegreesPerPixelPitch = 0.12f;
    internal const float MinPitch = -10f;
    internal const float MaxPitch = 35f;
    /// <summary>Angles closer to zero than this snap to it, so the glide ends.</summary>
    const float SnapDegrees = 0.5f;
    const float GlideRate = 3f;

    int lastDirection = 1;

    internal float Yaw { get; private set; }
    internal float Pitch { get; private set; }
    internal bool Enabled { get; set; } = true;
    internal bool DragBlocked { get; set; }
    /// <summary>The view turns round to look the other way while the car reverses.</summary>
    internal bool LooksBackWhenReversing { get; set; } = true;
    /// <summary>A change between driving forward and reversing sends the orbit gliding back to zero.</summary>
    internal bool ResetsOnDirectionChange { get; set; } = true;
    /// <summary>The orbit always glides back to zero when not being dragged.</summary>
    internal bool SelfCentring { get; set; }
    internal bool IsGliding { get; private set; }

    /// <summary>A touch-drag of <paramref name="dx"/>, <paramref name="dy"/> screen pixels (right and up positive).</summary>
    internal void Drag(float dx, float dy)
    {
        if (!Enabled || DragBlocked) return;
        Yaw = Engine.Maths.Rotations.Wrap180(Yaw + dx * DegreesPerPixelYaw);
        Pitch = Math.Clamp(Pitch - dy * DegreesPerPixelPitch, MinPitch, MaxPitch);
        IsGliding = false;
    }

    internal void StartGlide() => IsGliding = true;

    /// <summary>
    /// Advances the glide. <paramref name="direction"/> is 1 driving forward, −1 reversing; a change starts a glide
    /// when <see cref="ResetsOnDirectionChange"/> is on.
    /// </summary>
    internal void Update(int direction, float delta)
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
