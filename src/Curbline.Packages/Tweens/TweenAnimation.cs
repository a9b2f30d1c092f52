using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Packages.Tweens;

/// <summary>
/// One named animation on an interface element or a camera: it moves, scales, fades, turns, fills or shakes its
/// target from <see cref="from"/> to <see cref="to"/> over <see cref="duration"/> along an easing curve, after an
/// optional <see cref="delay"/>, for <see cref="loops"/> passes. Scene data restarts it by its <see cref="id"/>;
/// <see cref="onComplete"/> runs when the last pass ends. Runs on scaled time unless <see cref="useUnscaledTime"/>.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    public string id = "";
    public TweenKind kind;
    /// <summary>The object animated; this object when empty.</summary>
    public SceneObject? target;
    public Vector3 from;
    public Vector3 to;
    public float duration = 0.5f;
    public float delay;
    public Ease ease = Ease.OutQuad;
    /// <summary>Passes to play; 0 or less repeats until stopped.</summary>
    public int loops = 1;
    public TweenLoop loopType = TweenLoop.Restart;
    public bool useUnscaledTime;
    /// <summary>Starts from the beginning each time the object is enabled.</summary>
    public bool playOnEnable;
    /// <summary>Shake wobbles a second; higher is more nervous.</summary>
    public float shakeFrequency = 18f;
    public Reactions onComplete { get; } = new();

    float elapsed;
    Vector3 shakeRest;

    public bool IsPlaying { get; private set; }

    SceneObject Target => target ?? Object;

    /// <summary>Plays from the very beginning, whatever it was doing, and applies the start values at once.</summary>
    public void Restart()
    {
        if (IsPlaying && kind == TweenKind.Shake) Target.Transform.LocalPosition = shakeRest;
        if (kind == TweenKind.Shake) shakeRest = Target.Transform.LocalPosition;
        elapsed = 0f;
        IsPlaying = true;
        Apply(0f, 0f);
    }

    /// <summary>Stops where it is; no completion reactions.</summary>
    public void Stop()
    {
        if (IsPlaying && kind == TweenKind.Shake) Target.Transform.LocalPosition = shakeRest;
        IsPlaying = false;
    }

    /// <summary>Restarts every tween called <paramref name="tweenId"/> on <paramref name="root"/> and below; returns how many.</summary>
    public static int RestartById(SceneObject root, string tweenId)
    {
        int count = 0;
        foreach (var tween in root.GetAllInChildren<TweenAnimation>(includeInactive: true))
            if (tween.id == tweenId)
            {
                tween.Restart();
                count++;
            }
        return count;
    }

    protected override void OnEnabled()
    {
        if (playOnEnable) Restart();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying) return;
        elapsed += useUnscaledTime ? Time.RealDelta : Time.Delta;
        float running = elapsed - delay;
        if (running < 0f) return;
        float pass = duration > 0f ? running / duration : float.PositiveInfinity;
        if (loops > 0 && pass >= loops)
        {
            Finish();
            return;
        }
        int index = (int)pass;
        float progress = pass - index;
        if (loopType == TweenLoop.Yoyo && index % 2 == 1) progress = 1f - progress;
        Apply(progress, running);
    }

    void Finish()
    {
        IsPlaying = false;
        bool endsBack = loopType == TweenLoop.Yoyo && loops % 2 == 0;
        if (kind == TweenKind.Shake) Target.Transform.LocalPosition = shakeRest;
        else Apply(endsBack ? 0f : 1f, 0f);
        onComplete.Invoke();
    }

    void Apply(float progress, float seconds)
    {
        float eased = Easing.Apply(ease, progress);
        var value = Vector3.Lerp(from, to, eased);
        var target = Target;
        switch (kind)
        {
            case TweenKind.Move: target.Transform.LocalPosition = value; break;
            case TweenKind.Scale: target.Transform.LocalScale = value; break;
            case TweenKind.Rotate: target.Transform.LocalEulerAngles = value; break;
            case TweenKind.Fill: if (target.Get<UIImage>() is { } image) image.FillAmount = value.X; break;
            case TweenKind.Fade: SetAlpha(target, value.X); break;
            case TweenKind.Shake: target.Transform.LocalPosition = shakeRest + ShakeOffset(eased, seconds); break;
        }
    }

    static void SetAlpha(SceneObject target, float alpha)
    {
        if (target.Get<CanvasGroup>() is { } group) group.Alpha = alpha;
        else if (target.Get<UIGraphic>() is { } graphic) graphic.Color = graphic.Color.WithAlpha(alpha);
    }

    /// <summary>A wobble of up to <see cref="to"/> per axis that dies away as the tween runs; the same run gives the same shake.</summary>
    Vector3 ShakeOffset(float eased, float seconds)
    {
        float strength = 1f - eased;
        float phase = seconds * shakeFrequency * 2f * MathF.PI;
        // Three unrelated rates, so the axes never move in step.
        var wobble = new Vector3(MathF.Sin(phase), MathF.Sin(phase * 1.31f + 1.7f), MathF.Sin(phase * 0.77f + 4.1f));
        return wobble * to * strength;
    }
}
