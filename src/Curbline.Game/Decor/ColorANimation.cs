using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.UI;

namespace Curbline.Game.Decor;

/// <summary>Runs its image's colour along a gradient and back by game time, and may spin it by real time.</summary>
public sealed class ColorANimation : Behaviour
{
    public ColourGradient ColorTransition = new((0f, Engine.Maths.Color.White), (1f, Engine.Maths.Color.White));
    public float speedcolor = 3.5f;
    public bool rotation;
    public float x;
    public float y;
    public float z;
    public float speedRotation = 20f;
    public UIImage? img;

    double startedAt;

    protected override void OnStarted()
    {
        startedAt = Time.Now;
        img = Object.Get<UIImage>();
    }

    protected override void OnFrame()
    {
        if (img != null && img.Object.ActiveSelf)
            img.Color = ColorTransition.Evaluate(PingPong((float)(Time.Now - startedAt) * speedcolor));
        if (rotation) Turn.About(Transform, x, y, z, speedRotation * Time.RealDelta);
    }

    /// <summary>A triangle wave over length 1: 0 up to 1 and back down every 2.</summary>
    public static float PingPong(float v)
    {
        float r = v % 2f;
        return r <= 1f ? r : 2f - r;
    }
}
