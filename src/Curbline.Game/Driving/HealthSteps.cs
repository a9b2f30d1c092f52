namespace Curbline.Game.Driving;

/// <summary>The vehicle's health after a change, and the health bar's value for it (full health 100 shows 0.9, 10 shows 0.09).</summary>
public readonly record struct HealthChange(float Health, float BarValue, bool Depleted);

public static class HealthSteps
{
    public const float OffenceCost = 5f;
    /// <summary>The bar's value at full health; the bar's picture reads full there.</summary>
    public const float FullBar = 0.9f;
    const float FullHealth = 100f;

    public static HealthChange Apply(float health, float delta)
    {
        float result = health + delta;
        if (result <= 0f) return new HealthChange(0f, 0f, true);
        // In proportion, so the last few points still show as a sliver of bar.
        return new HealthChange(result, result / FullHealth * FullBar, false);
    }
}
