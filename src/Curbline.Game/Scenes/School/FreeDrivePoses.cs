using Curbline.Engine.Authoring;
using Curbline.Engine.Core;

namespace Curbline.Game.Scenes.School;

/// <summary>Where free drive may start: lane poses spread over the town, one drawn at random per drive.</summary>
public static class FreeDrivePoses
{
    static readonly Start[] Poses =
    [
        new(0, -70, 0), new(-70, 0, 90), new(80, 54, 180), new(25, 80, 270), new(-80, -40, 0), new(110, 0, 90),
    ];

    /// <summary>Adds one child pose per spawn place under <paramref name="spots"/>.</summary>
    public static void Build(SceneObject spots)
    {
        for (int i = 0; i < Poses.Length; i++)
        {
            var pose = Poses[i];
            spots.AddChild($"Spawn {i + 1}").At(TownLayout.Lane(pose.X, pose.Z, pose.Heading)).Turned(0, pose.Heading, 0);
        }
    }
}
