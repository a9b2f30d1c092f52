/*
 * Eases scale and anchored position towards goals taken from sine waves over the real time since
 * OnStarted, and spins through Turn.About. Each motion has its own switch, and they can run
 * together. The goals are absolute values, not offsets from where the object was placed.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Decor;

/// <summary>
/// Pulses, bobs, sways and spins its object by real time, so the motion goes on while the game is paused.
/// Bobbing and swaying move a widget's anchored position.
/// </summary>
public sealed class scale_animation : Behaviour
{
    public bool animate_scale;
    public float scale_speed = 3f;
    public float scale_size = 10f;
    public bool animate_updown;
    public float updown_speed = 3f;
    public float updown_length = 10f;
    public bool animate_horizontal;
    public float h_speed = 3f;
    public float h_length = 10f;
    public bool rotation;
    public float x;
    public float y;
    public float z;
    public float speed = 20f;

    double startedAt;

    protected override void OnStarted() => startedAt = Time.RealNow;

    protected override void OnFrame()
    {
        float t = (float)(Time.RealNow - startedAt);
        float f10 = MathF.Min(1f, 10f * Time.RealDelta);
        float f20 = MathF.Min(1f, 20f * Time.RealDelta);
        if (animate_scale)
        {
            // Lies between 1 and 1 + 1 / scale_size, so at size 10 the scale pulses from 1 to 1.1;
            // Abs gives two pulses per sine cycle.
            float goal = 1f + MathF.Abs(MathF.Sin(t * scale_speed)) / scale_size;
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale + (new Vector3(goal) - scale) * f10;
        }
        if ((animate_updown || animate_horizontal) && Object.Get<UIRect>() is { } rect)
        {
            var p = rect.AnchoredPosition;
            // Abs keeps the bob between 0 and updown_length, while the sway below swings to both
            // sides of 0.
            if (animate_updown) p.Y += (MathF.Abs(MathF.Sin(t * updown_speed) * updown_length) - p.Y) * f10;
            if (animate_horizontal) p.X += (MathF.Sin(t * h_speed) * h_length - p.X) * f20;
            rect.AnchoredPosition = p;
        }
        if (rotation) Turn.About(Transform, x, y, z, speed * Time.RealDelta);
    }
}
