using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// An on-screen steering wheel: a finger drags it round its centre, and released it springs back to straight.
/// Its picture (this object's transform) turns with it.
/// </summary>
public sealed class SteeringWheelControl : Behaviour, IPointerPress, IDragMove, IPointerRelease
{
    internal const float LockDegrees = 225f;
    const float ReturnDegreesPerSecond = 540f;

    Vector2 lastPointer;
    Vector2 centre;

    /// <summary>The wheel's centre on screen, pixels (y up): its UI rectangle's centre when it has one.</summary>
    internal Vector2 Centre
    {
        get => Object.Get<UIRect>() is { } rect ? rect.ScreenRect.Centre : centre;
        set => centre = value;
    }
    internal bool Pressed { get; set; }
    /// <summary>Turn in degrees, positive clockwise (to the right), within ±<see cref="LockDegrees"/>.</summary>
    internal float Angle { get; private set; }
    internal float Steer => Angle / LockDegrees;

    internal void PointerDown(Vector2 screen)
    {
        Pressed = true;
        lastPointer = screen;
    }

    /// <summary>Turns the wheel by the angle the pointer swept round the centre since the last call.</summary>
    internal void PointerMoved(Vector2 screen)
    {
        if (!Pressed) return;
        var from = lastPointer - Centre;
        var to = screen - Centre;
        lastPointer = screen;
        if (from.LengthSquared() < 100f || to.LengthSquared() < 100f) return;
        // Screen y grows upwards, so the atan2 difference is anticlockwise-positive; the wheel counts clockwise.
        float swept = -Rotations.Wrap180((MathF.Atan2(to.Y, to.X) - MathF.Atan2(from.Y, from.X)) * 180f / MathF.PI);
        Angle = Math.Clamp(Angle + swept, -LockDegrees, LockDegrees);
    }

    internal void PointerUp() => Pressed = false;

    public void OnPointerPress(PointerEvent e) => PointerDown(e.Position);
    public void OnDragMove(PointerEvent e) => PointerMoved(e.Position);
    public void OnPointerRelease(PointerEvent e) => PointerUp();

    protected override void OnCreated() => PlayerCarInput.Of(World).Register(this);
    protected override void OnDestroyed() => PlayerCarInput.Of(World).Unregister(this);

    protected override void OnFrame()
    {
        if (!Pressed) Angle = Vectors.MoveTowards(Angle, 0f, ReturnDegreesPerSecond * Time.Delta);
        Transform.LocalRotation = Rotations.Euler(0f, 0f, -Angle);
    }
}
