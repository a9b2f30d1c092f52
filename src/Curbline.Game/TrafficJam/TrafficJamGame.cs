using System.Globalization;
using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Platform;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Packages.Analytics;
using Curbline.Packages.Puzzle;

namespace Curbline.Game.TrafficJam;

/// <summary>
/// Runs the traffic-jam scene: opens a level, turns drags and keys into slides, counts moves, gives hints,
/// records stars and the next open level, shows the complete panel and the level picker, and goes home.
/// </summary>
public sealed class TrafficJamGame : Behaviour
{
    /// <summary>How far past its lane's end a dragged vehicle must be pushed before it knocks.</summary>
    const float BumpPushCells = 0.25f;

    public TrafficJamBoardView? view;
    public UIText? levelTitle;
    public UIText? movesText;
    public UIText? hintText;
    public UIImage[] bestStars = [];
    public SceneObject? completePanel;
    public UIText? completeText;
    public UIImage[] completeStars = [];
    public UIButton? nextButton;
    public SceneObject? levelPicker;
    public UIFocusScope? levelPickerScope;
    public LevelTile[] levelTiles = [];
    public AudioSource? effects;
    public AudioClip? slideClip;
    public AudioClip? bumpClip;
    public AudioClip? exitClip;
    public AudioClip? winClip;
    public AudioClip? clickClip;
    /// <summary>Seconds from the winning move to the complete panel: the drive-out plays first.</summary>
    public float completePanelDelay = 1.3f;
    public string idleHint = "Slide cars to clear the red car's way out";

    PuzzleSession? session;
    int selected;
    Routine? completeCo;
    int dragVehicle = -1;
    Vector3 dragStart;
    int dragFrom, dragBack, dragAhead;
    float dragCells;
    bool knocked;

    public PuzzleSession Session => session ?? throw new InvalidOperationException("no puzzle level is open");
    public int LevelIndex { get; private set; }
    public int Selected => selected;
    public bool IsLevelPickerOpen => levelPicker is { ActiveSelf: true };
    public bool IsCompletePanelOpen => completePanel is { ActiveSelf: true };

    protected override void OnCreated()
    {
        World.Time.Scale = 1f;
        // The menu turns the screen upright before opening the puzzle; the puzzle then lays itself out for either
        // shape, so a wide window shows it across its whole width rather than in a tall strip between bars.
        GameServices.Device.Orientation = ScreenOrientation.Any;
    }

    protected override void OnStarted()
    {
        if (effects != null) effects.Output = World.Services.Find<SoundsManager>()?.sfxAS?.Output;
        OpenLevel(TrafficJamProgress.NextLevel);
    }

    /// <summary>Starts a level afresh; a level that is not open yet gives way to the furthest open one.</summary>
    public void OpenLevel(int level)
    {
        LevelIndex = TrafficJamProgress.IsOpen(level) ? level : TrafficJamProgress.NextLevel;
        session = new PuzzleSession(PuzzleLevels.All[LevelIndex]);
        StartAttempt();
        AnalyticsService.LogEvent(AnalyticsEvents.EnteredParkingJamMode);
    }

    /// <summary>The same level from its start: the restart button and the complete panel's replay.</summary>
    public void Replay()
    {
        Click();
        Session.Restart();
        StartAttempt();
        AnalyticsService.LogEvent(AnalyticsEvents.ClickedReplayLevelInParkingJamMode);
    }

    public void Next()
    {
        Click();
        if (LevelIndex + 1 < PuzzleLevels.All.Count) OpenLevel(LevelIndex + 1);
        else ShowLevels();
    }

    public void Home()
    {
        Click();
        AnalyticsService.LogEvent(AnalyticsEvents.ClickedHomeInParkingJamMode);
        GameServices.Device.Orientation = ScreenOrientation.LandscapeLeft;
        World.Scenes.Load(SceneNames.MainMenu);
    }

    public void Undo()
    {
        if (!Session.Undo()) return;
        Click();
        SettleAll();
        ShowHint(null);
        RefreshHud();
    }

    public void Hint()
    {
        Click();
        var move = Session.Hint();
        if (move is not { } m) return;
        Select(m.Vehicle);
        ShowHint(m);
        if (hintText != null)
            hintText.Text = $"Hint: slide the marked {(m.Vehicle == PuzzleBoard.PlayerCar ? "red car" : "vehicle")} {Direction(m)}";
    }

    public void ShowLevels()
    {
        Click();
        foreach (var tile in levelTiles)
            tile.Refresh(TrafficJamProgress.IsOpen(tile.level), TrafficJamProgress.StarsOf(tile.level));
        if (levelPickerScope != null && LevelIndex < levelTiles.Length) levelPickerScope.Primary = levelTiles[LevelIndex].button;
        completePanel?.SetActive(false);
        levelPicker?.SetActive(true);
    }

    /// <summary>Closes the picker and goes on with the level under it (or the next one after a win).</summary>
    public void CloseLevels()
    {
        Click();
        levelPicker?.SetActive(false);
        if (Session.IsSolved) OpenLevel(Math.Min(LevelIndex + 1, TrafficJamProgress.NextLevel));
    }

    public void ChooseLevel(int level)
    {
        Click();
        levelPicker?.SetActive(false);
        OpenLevel(level);
    }

    /// <summary>A slide of a whole number of cells; true when it was legal and counted.</summary>
    public bool Slide(int vehicle, int delta)
    {
        if (IsBusy || !Session.TryMove(vehicle, delta)) return false;
        view?.SlideTo(vehicle, Session.Board.PositionOf(vehicle));
        Play(slideClip);
        ShowHint(null);
        RefreshHud();
        if (Session.IsSolved) Solved();
        return true;
    }

    /// <summary>One cell by key: a slide, or a knock where the way is blocked.</summary>
    public void Nudge(int vehicle, int direction)
    {
        if (IsBusy || Slide(vehicle, direction)) return;
        view?.Bump(vehicle, direction);
        Play(bumpClip);
    }

    public void Select(int vehicle)
    {
        selected = vehicle;
        view?.Select(vehicle);
    }

    public void PressAt(Vector2 screen)
    {
        if (IsBusy || view?.GroundUnder(screen) is not { } ground) return;
        var cell = BoardGeometry.CellAt(ground);
        if (cell.X < 0 || cell.Y < 0 || cell.X >= PuzzleBoard.Size || cell.Y >= PuzzleBoard.Size) return;
        int vehicle = Session.Board.VehicleAt((int)cell.X, (int)cell.Y);
        if (vehicle < 0) return;
        Select(vehicle);
        dragVehicle = vehicle;
        dragStart = ground;
        dragFrom = Session.Board.PositionOf(vehicle);
        dragBack = Session.Board.FreeCells(vehicle, -1);
        dragAhead = Session.Board.FreeCells(vehicle, +1);
        dragCells = 0;
        knocked = false;
    }

    /// <summary>The held vehicle follows the pointer along its lane and stops against whatever is in the way.</summary>
    public void DragTo(Vector2 screen)
    {
        if (dragVehicle < 0 || view?.GroundUnder(screen) is not { } ground) return;
        float wanted = BoardGeometry.CellsAlong(Session.Board.Vehicles[dragVehicle], ground - dragStart);
        dragCells = Math.Clamp(wanted, -dragBack, dragAhead);
        bool pushing = wanted - dragCells is > BumpPushCells or < -BumpPushCells;
        if (pushing && !knocked) Play(bumpClip);
        knocked = pushing;
        view.Hold(dragVehicle, dragFrom + dragCells);
    }

    /// <summary>Letting go drops the vehicle on the nearest cell; dropping it where it started counts no move.</summary>
    public void Release()
    {
        if (dragVehicle < 0) return;
        int vehicle = dragVehicle;
        dragVehicle = -1;
        int delta = (int)MathF.Round(dragCells);
        if (delta == 0 || !Slide(vehicle, delta)) view?.SlideTo(vehicle, dragFrom);
    }

    protected override void OnFrame()
    {
        if (IsBusy || World.UI().Focus.Owner != null) return;
        var input = World.Input;
        if (input.WasPressed(Key.NextPiece) || input.WasPressed(GamepadButton.RightBumper) || input.WasPressed(GamepadButton.LeftBumper))
        {
            bool backwards = input.IsHeld(Key.Shift) || input.WasPressed(GamepadButton.LeftBumper);
            Select(VehiclePicker.Cycle(Session.Board, selected, backwards));
            return;
        }
        var (rowStep, columnStep) = ArrowStep(input);
        if (rowStep == 0 && columnStep == 0) return;
        var vehicle = Session.Board.Vehicles[selected];
        int along = vehicle.Horizontal ? columnStep : rowStep;
        if (along != 0) Nudge(selected, along);
        else Select(VehiclePicker.Nearest(Session.Board, selected, rowStep, columnStep));
    }

    bool IsBusy => session == null || session.IsSolved || IsLevelPickerOpen || IsCompletePanelOpen;

    void StartAttempt()
    {
        completeCo?.Stop();
        completePanel?.SetActive(false);
        dragVehicle = -1;
        view?.Show(Session.Board);
        Select(PuzzleBoard.PlayerCar);
        ShowHint(null);
        RefreshHud();
    }

    void Solved()
    {
        TrafficJamProgress.Complete(LevelIndex, Session.Stars);
        RefreshHud();
        AnalyticsService.LogEvent(AnalyticsEvents.CompletedLevelInParkingJamMode);
        view?.DriveOut();
        Play(exitClip);
        completeCo = StartRoutine(ShowCompletePanel());
    }

    IEnumerator<Wait?> ShowCompletePanel()
    {
        yield return Wait.Seconds(completePanelDelay);
        int stars = Session.Stars;
        for (int i = 0; i < completeStars.Length; i++) completeStars[i].Color = i < stars ? LevelTile.StarWon : LevelTile.StarMissing;
        if (completeText != null) completeText.Text = $"Solved in {Moves(Session.Moves)} · par {Session.Level.Par}";
        if (nextButton != null) nextButton.Interactable = true;
        completePanel?.SetActive(true);
        Play(winClip);
    }

    void SettleAll()
    {
        for (int i = 0; i < Session.Board.Vehicles.Count; i++) view?.SlideTo(i, Session.Board.PositionOf(i));
    }

    void ShowHint(PuzzleMove? move)
    {
        view?.ShowHint(move);
        if (move == null && hintText != null) hintText.Text = idleHint;
    }

    void RefreshHud()
    {
        var level = Session.Level;
        if (levelTitle != null) levelTitle.Text = $"Level {Number(LevelIndex + 1)} · {level.Band}";
        if (movesText != null) movesText.Text = $"Moves {Number(Session.Moves)}   Par {Number(level.Par)}";
        int best = TrafficJamProgress.StarsOf(LevelIndex);
        for (int i = 0; i < bestStars.Length; i++) bestStars[i].Color = i < best ? LevelTile.StarWon : LevelTile.StarMissing;
    }

    void Click() => Play(clickClip);

    void Play(AudioClip? clip)
    {
        if (clip != null) effects?.PlayOneShot(clip);
    }

    static (int Row, int Column) ArrowStep(InputState input)
    {
        if (input.WasPressed(Key.Left) || input.WasPressed(GamepadButton.DPadLeft)) return (0, -1);
        if (input.WasPressed(Key.Right) || input.WasPressed(GamepadButton.DPadRight)) return (0, 1);
        if (input.WasPressed(Key.Up) || input.WasPressed(GamepadButton.DPadUp)) return (-1, 0);
        if (input.WasPressed(Key.Down) || input.WasPressed(GamepadButton.DPadDown)) return (1, 0);
        return (0, 0);
    }

    string Direction(PuzzleMove move) => Session.Board.Vehicles[move.Vehicle].Horizontal
        ? move.Delta > 0 ? "right" : "left"
        : move.Delta > 0 ? "down" : "up";

    static string Moves(int n) => n == 1 ? "1 move" : Number(n) + " moves";

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
