namespace Curbline.Engine.Core;

/// <summary>The world's clocks. Scaled time follows <see cref="Scale"/>; real time ignores it.</summary>
public sealed class GameTime
{
    /// <summary>The fixed physics step, in scaled seconds.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>The longest frame the world simulates; longer gaps (a debugger stop, a hitch) are clipped.</summary>
    internal const float MaxFrameDelta = 1f / 3f;

    float scale = 1f;

    /// <summary>The global time scale: 0 pauses scaled time, 1 is normal speed.</summary>
    public float Scale
    {
        get => scale;
        set => scale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be finite and not negative");
    }

    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public long FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float realDelta)
    {
        RealDelta = Math.Clamp(realDelta, 0f, MaxFrameDelta);
        Delta = RealDelta * scale;
        RealNow += RealDelta;
        Now += Delta;
        FrameCount++;
    }
}
