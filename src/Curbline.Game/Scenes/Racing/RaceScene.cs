/*
 * Turns each RaceLook into a scene definition whose callback assembles a complete race and wires
 * its objects together by direct reference. Build creates the race manager first and passes it
 * down; later steps fill its lists or read what an earlier step stored there, so the order of
 * calls matters. The track supplies the waypoints, the display supplies labels and controls, and
 * the cars, hints and level layouts are built on both. Car lists follow RacingCar.Roster order and
 * the allowance lists follow level order, so an index picks matching entries across them.
 */
using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Racing;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// A chapter's race scene: its night setting and road network, the race manager with every racing car (inactive),
/// the ten level layouts with their computer cars, the driving and start cameras, showcase cars, the in-race display
/// and the result panels. The three race scenes share this builder and differ in their <see cref="RaceLook"/>.
/// </summary>
public static class RaceScene
{
    public const string PlayerCarsName = "Racing Cars";
    public const string ShowcaseCarsName = "Fin Cars";

    /// <summary>
    /// Each lambda holds its own look, so listing the definitions builds nothing; Build runs when a
    /// scene's callback is invoked.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> Definitions { get; } =
        [.. RaceLooks.All.Select(look => SceneDefinition.Simple(look.SceneName, scene => Build(scene, look)))];

    static void Build(Scene scene, RaceLook look)
    {
        // The manager comes first, so the selection is brought into range before anything reads it.
        var race = scene.CreateObject("Racing Mode Game Manager").Add<RacingModeGameManager>();
        race.Object.Add<RaceLayers>();
        var gates = scene.CreateObject("My Path Manager").Add<MyPathManager>();
        var ranking = scene.CreateObject("Complete Point Ranking").Add<CompletePointRanking>();
        AddMusic(scene);

        var world = scene.CreateObject("World");
        new SkyRig(look.Air, new Vector3(40f, 150f, 0f), look.MoonColour, look.MoonIntensity).AddTo(world);
        // AddPlayerCars and the level layouts read these waypoints, so the track has to be built
        // before either.
        race.wayoints = RaceTrackBuilder.Build(world, look);
        race.ResetPoints.AddRange(world.Find(RaceTrackBuilder.ResetPointsName)!.Children.Select(r => r.Transform));

        var camera = DrivingCamera.Create(scene);
        camera.Height = 2.4f;
        camera.Distance = 6.5f;
        race.VKDMainCam = camera.Object;

        var hud = RaceHud.Build(scene, race, look.Accent);
        // The indicator may sit on an inactive object, hence the search through inactive children.
        AddCorners(hud.Canvas.GetInChildren<NextTurnIndicator>(includeInactive: true)!, world.Find(RaceTrackBuilder.CornerBoardsName)!, look.Circuit);
        var nitro = RaceNitro.Build(scene, hud, camera, look.Accent);
        AddPlayerCars(scene, race, hud, look.Circuit, nitro.Button);
        // Gas must be set by this point: the steering buttons are found by name among its
        // siblings.
        var steering = race.Gas!.Parent!;
        RaceGhostKit.Build(scene, hud.Canvas);
        var tutorial = RaceTutorialHints.Build(scene, race.StartRaceBt!.Require<UIButton>(), steering.Find("Steer Left")!, steering.Find("Steer Right")!);
        AddHintPoints(world, tutorial, look.Circuit);
        var showcase = scene.CreateObject(ShowcaseCarsName);
        foreach (var car in RacingCar.Roster) race.FinCars.Add(RacingCarBuilder.Showcase(showcase, car));
        RaceLevelLayouts.Build(scene.CreateObject("Levels"), look, race, gates, race.wayoints, hud.Labels);
        SetAllowances(race, look.SceneName);

        RaceResultPanels.Build(scene, race, ranking, look.Accent);
        race.SkitSo = Effect(race.Object, "Skid Sound", SoundId.WhooshLong);
        race.PanalSo = Effect(race.Object, "Panel Sound", SoundId.PanelOpen);
    }

    static void AddPlayerCars(Scene scene, RacingModeGameManager race, RaceHud.Built hud, RaceCircuit circuit, SceneObject nitroButton)
    {
        var parent = scene.CreateObject(PlayerCarsName);
        // This is the waypoint count plus one, not a number of laps: 40 waypoints give 41.
        int laps = race.wayoints!.ChildCount + 1;
        foreach (var racer in RacingCar.Roster)
        {
            var car = RacingCarBuilder.Drivable(parent, racer.Name, racer, RaceLayers.Player);
            var (name, position) = RaceHud.RacerLabels(hud.Labels, racer.Name);
            // The counter is made before the checkpoint manager, which keeps a reference to it.
            var counter = car.Add<PlayerPositionCounter>(p =>
            {
                p.PlayerName = name;
                p.PositionNumber = position;
                p.length_centered_waypoint = laps;
            });
            car.Add<CheckPointManager>(c =>
            {
                c.NNN = counter;
                c.Posi = hud.Position;
                c.nos = nitroButton;
                c.TurboPart = RaceNitro.Flame(car, racer.Shape);
            });
            // Camera and car are added in the same pass, so StartCam[i] belongs to Cars[i]. The
            // camera is a child of the car and both start inactive, so it shows only once both are
            // activated.
            race.StartCam.Add(RacingCarBuilder.StartCamera(car, racer.Shape));
            race.Cars.Add(car.Inactive());
        }
        // Plans that are not races are skipped, so this list is indexed by race and not by level:
        // with race, trial, race, its second entry comes from the third plan.
        foreach (int start in RaceLevelPlan.For(circuit).Where(p => p.IsRace).Select(p => p.StartIndex))
            race.WayPointNum.Add(start);
    }

    /// <summary>The next-turn arrow reads the loop's corners where their boards stand.</summary>
    static void AddCorners(NextTurnIndicator indicator, SceneObject boards, RaceCircuit circuit)
    {
        var corners = circuit.Corners();
        indicator.LoopWaypoints = circuit.Waypoints().Count;
        for (int i = 0; i < corners.Count; i++)
        {
            // Three lists grow together, one entry per corner, so board i has to be the one built
            // for corners[i].
            indicator.Corners.Add(boards.Child(i).Transform);
            indicator.CornerWaypoints.Add(corners[i].EntryWaypoint);
            indicator.Turns.Add(corners[i].TurnsRight ? 1 : -1);
        }
    }

    /// <summary>The tutorial runs on the first level, so its hints stand on that level's straights.</summary>
    static void AddHintPoints(SceneObject world, Tutorial tutorial, RaceCircuit circuit)
    {
        var parent = world.AddChild("Tutorial Hint Points");
        var line = circuit.Waypoints();
        // The indices are already wrapped round the loop, so they fit this list directly: on 40
        // waypoints, a hint 15 past a start at 30 stands at 5.
        foreach (int i in RaceTutorialPlaces.Indices(circuit, RaceLevelPlan.For(circuit)[0]))
            tutorial.HintPoints.Add(parent.AddChild($"Hint {i}").At(line[i].Position).Turned(0f, line[i].Heading, 0f).Transform);
    }

    static void SetAllowances(RacingModeGameManager race, string sceneName)
    {
        for (int level = 0; level < RaceLevels.Count; level++)
        {
            // Levels that are not time trials add empty lists, which keeps both outer lists
            // indexed by level. A whole allowance of 95 seconds is stored as 1 minute and 35
            // seconds.
            var allowances = RaceLevels.IsTimeTrial(level) ? RaceBalance.Allowances(sceneName, level) : [];
            race.TrialMinutes.Add([.. allowances.Select(seconds => seconds / 60)]);
            race.TrialSeconds.Add([.. allowances.Select(seconds => seconds % 60)]);
        }
    }

    static void AddMusic(Scene scene)
    {
        var music = scene.CreateObject("Audio Manager");
        // The source gets no clip here; the manager receives it together with the three tracks.
        var source = music.Add<AudioSource>(s => { s.Loop = true; s.Volume = Sounds.MusicPeak; });
        music.Add<AudioManager>(a =>
        {
            a.SSound = source;
            a.ASOund = [Sounds.Get(SoundId.MusicRace1), Sounds.Get(SoundId.MusicRace2), Sounds.Get(SoundId.MusicRace3)];
        });
    }

    /// <summary>
    /// Gives the sound a child object with its own source, so the skid and panel clips do not share
    /// one.
    /// </summary>
    static AudioSource Effect(SceneObject owner, string name, SoundId sound) =>
        owner.AddChild(name).Add<AudioSource>(s => s.Clip = Sounds.Get(sound));
}
