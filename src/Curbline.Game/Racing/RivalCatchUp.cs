namespace Curbline.Game.Racing;

/// <summary>
/// Mild help for computer cars behind the player and a light hold on those far ahead, so a race stays close: a rival's
/// driving skill moves with how many waypoints it stands from the player, within <see cref="MostHelp"/> and
/// <see cref="MostHold"/>, and never above 1, the skill at which a car runs at its own top speed.
/// </summary>
public sealed record RivalCatchUp(float PerWaypoint, float MostHelp, float MostHold, int FreeWaypoints)
{
    /// <summary>The highest skill: the driver plans for the car's top speed and no more.</summary>
    public const float TopSkill = 1f;

    /// <summary>The skill of a rival of <paramref name="baseSkill"/> standing <paramref name="behindPlayer"/> waypoints behind the player (negative: ahead).</summary>
    public float Skill(float baseSkill, int behindPlayer)
    {
        int beyond = Math.Sign(behindPlayer) * Math.Max(0, Math.Abs(behindPlayer) - FreeWaypoints);
        float change = Math.Clamp(beyond * PerWaypoint, -MostHold, MostHelp);
        return Math.Min(TopSkill, baseSkill + change);
    }
}
