using Curbline.Engine.Authoring;
using Curbline.Game.Core;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Racing;

/// <summary>What the race manager finds by tag in each level layout and by name on each racing car.</summary>
public sealed partial class RacingModeGameManager : IUsesNamedParts
{
    public void DeclareParts(PartsCheck parts)
    {
        for (int level = 0; level < Levels.Count; level++)
        {
            parts.TaggedUnder(Levels[level], GameTags.StartingPoint);
            parts.TaggedUnder(Levels[level], GameTags.ShowcasePoint);
            parts.TaggedUnder(Levels[level], RaceLevels.IsRace(level) ? GameTags.Fin : GameTags.Fin1);
        }
        foreach (var car in Cars)
        {
            parts.Has<CarController>(car);
            parts.Child(car, CarParts.AudioSources);
        }
    }
}
