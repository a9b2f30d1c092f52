using Curbline.Game.Content.Meshes;
using Curbline.Game.Content.Sounds;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Vehicles;

/// <summary>How every car the player or a rival drives is dressed: its model, block indicator lamps and all its sounds.</summary>
public static class DrivableDressing
{
    public static CarDressing Of(CarModel model) => new(model.Body, model.Wheel, Meshes.Get(MeshId.Cube), Sounds.Get(SoundId.EngineLoop),
        ScreechSound: Sounds.Get(SoundId.TyreSqueal), IndicatorSound: Sounds.Get(SoundId.IndicatorTick), RoadSound: Sounds.Get(SoundId.RoadNoise));
}
