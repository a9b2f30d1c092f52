/*
 * Lists for a PartsCheck the children and components that the manager looks up by name or index.
 * Much of the play code skips a part it cannot find, so a wrong layout need not show up as an
 * exception. A lookup added or renamed elsewhere in the class needs its entry here kept in step.
 */
using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Effects;
using Curbline.Engine.Physics;
using Curbline.Engine.UI;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

/// <summary>What the level manager finds by name or child index in the layouts, intros, vehicles and HUD it is given.</summary>
public sealed partial class GameManager : IUsesNamedParts
{
    public void DeclareParts(PartsCheck parts)
    {
        parts.Templates(Levels, level =>
        {
            parts.Child(level, LevelParts.VehiclePos);
            if (isParkingMode) parts.Has<ParkingLevelSpecs>(level);
        });
        parts.Templates(playables, intro =>
        {
            parts.Has<Timeline>(intro);
            parts.Child<UIButton>(intro, LevelParts.IntroCanvas + "/" + LevelParts.IntroSkip);
        });
        parts.Templates(vehicles, vehicle =>
        {
            parts.Has<CarController>(vehicle);
            parts.Has<RigidBody>(vehicle);
            parts.Has<AudioSource>(vehicle);
            parts.Child(vehicle, VehicleParts.StartCamPos);
            parts.Child(vehicle, VehicleParts.StartCamPosRoad);
            parts.Child(vehicle, VehicleParts.StartCamPosTall);
            parts.Child<AudioSource>(vehicle, CarParts.IndicatorSound);
            var insideCam = parts.Child(vehicle, VehicleParts.InsideCamera);
            // ChangeCam takes the interior view's confetti from this child, outside parking
            // scenes.
            if (!isParkingMode) parts.Has<ParticleSystem>(parts.ChildAt(insideCam, 0));
        });
        // Buttons with two faces, and the direction warning's text two levels down.
        parts.ChildAt(startStopEngineBtn, 1);
        // Index 1 asks for two children, without which the SeatBelt case does nothing.
        parts.ChildAt(seatBeltOnOffBtn, 1);
        parts.ChildAt(camBtn, 1);
        parts.Has<UIText>(parts.ChildAt(parts.ChildAt(parkingDirectionWarning, 0), 0));
        // parkingModeCamChange turns on this third child when the start flight ends.
        if (isParkingMode) parts.ChildAt(vKD_Cam?.ViewPoint, 2);
    }
}
