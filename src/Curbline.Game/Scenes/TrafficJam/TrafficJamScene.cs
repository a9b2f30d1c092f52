/*
 * Builds the sliding-car puzzle scene in stages, each run only when the caller asks for the next
 * yielded number, which climb to 1. Camera, board view and game are made in that order because
 * each is handed to the next, and the panels then receive the game.
 */
using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Core;
using Curbline.Game.TrafficJam;

namespace Curbline.Game.Scenes.TrafficJam;

/// <summary>"ParkingJam": the sliding-car puzzle in a town car park by day, seen from above at an angle, in portrait.</summary>
public static class TrafficJamScene
{
    static readonly Engine.Maths.Color HintGlow = Engine.Maths.Color.FromHex("#3EE6FF");

    public static SceneDefinition Definition { get; } = new(SceneNames.ParkingJam, Build);

    static IEnumerable<float> Build(Scene scene)
    {
        var root = scene.CreateObject("Car Park");
        SkyRig.Day.AddTo(root);
        CarParkBuilder.AddBoard(root);
        yield return 0.3f;

        CarParkBuilder.AddSurroundings(root);
        yield return 0.6f;

        // No position is set because the board view moves the camera itself, deriving its distance
        // from this field of view.
        root.AddChild("Camera").With<AudioListener>().With<Camera>(out var lens, c => c.FieldOfView = 30f);
        var cube = Meshes.Get(MeshId.Cube);
        var view = root.AddChild("Board").With<TrafficJamBoardView>(out var board, b =>
        {
            b.boardCamera = lens;
            b.playerCar = PuzzleVehicleModels.PlayerCar;
            // Models are picked by vehicle index modulo array length, so an empty array would
            // throw; with three cars, vehicle 4 gets cars[1].
            b.cars = PuzzleVehicleModels.Cars;
            b.trucks = PuzzleVehicleModels.Trucks;
        });
        // Vehicles are placed by local position but presses are read in world space, so this
        // object and its parent must stay at the origin.
        board.vehiclesRoot = view.AddChild("Vehicles");
        board.selectionMarker = view.AddMesh("Selection", cube, Materials.Glowing(Palette.Primary, 1.2f));
        board.hintMarker = view.AddMesh("Hint", cube, Materials.Glowing(HintGlow, 1.0f));

        scene.CreateObject("Traffic Jam").With<AudioSource>(out var effects).With<TrafficJamGame>(out var jam, g =>
        {
            g.view = board;
            g.slideClip = Sounds.Get(SoundId.WhooshShort);
            g.bumpClip = Sounds.Get(SoundId.Bump);
            g.exitClip = Sounds.Get(SoundId.CollectChime);
            g.winClip = Sounds.Get(SoundId.Applause);
            g.clickClip = Sounds.Get(SoundId.Click);
        });
        jam.effects = effects;
        TrafficJamPanels.Add(scene, jam);
        yield return 1f;
    }
}
