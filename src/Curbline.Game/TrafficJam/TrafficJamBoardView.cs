using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Packages.Puzzle;

namespace Curbline.Game.TrafficJam;

/// <summary>
/// Shows a puzzle board in the car park: one model per vehicle placed on its cells, eased slides, knocks, the
/// drive-out through the exit, the glowing footprint of the selected vehicle and of a hinted move. It also keeps
/// the camera framing the whole board whatever the screen's shape, and turns pointer positions into ground points.
/// </summary>
public sealed class TrafficJamBoardView : Behaviour
{
    /// <summary>Cells past the exit gap the player's car drives out to.</summary>
    public const float DriveOutCells = 7f;
    const float DriveOutSeconds = 1.1f;
    /// <summary>Height of the plane the pointer is read on: about a car's bonnet, so a press lands on the car it covers.</summary>
    const float PointerPlaneHeight = 0.7f;
    /// <summary>Half the width and depth, in metres, the camera keeps in view: the board, its kerbs and the exit's bollards.</summary>
    const float FrameHalfWidth = 8.7f, FrameHalfDepth = 8.3f;
    /// <summary>The tallest vehicle's roof, so the far row's roofs stay in view too.</summary>
    const float FrameHeight = 2.1f;
    /// <summary>Steep enough that a truck hides no more than a strip of the cell behind it.</summary>
    const float CameraPitch = 64f;
    const int FramingSteps = 12;

    public Camera? boardCamera;
    public SceneObject? vehiclesRoot;
    public SceneObject? selectionMarker;
    public SceneObject? hintMarker;
    /// <summary>Models by kind: the player's car, then the other cars' paints, then trucks.</summary>
    public Template? playerCar;
    public Template[] cars = [];
    public Template[] trucks = [];

    readonly List<SceneObject> models = [];
    readonly List<VehicleMotion> motions = [];
    PuzzleBoard? board;
    int selected = -1;
    (int Vehicle, int Delta)? hint;
    (Vector2 Screen, ScreenArea Area) framedFor;

    /// <summary>The part of the screen the board is framed in, the rest being the interface's (viewport fractions, y up).</summary>
    public ScreenArea BoardArea { get; set; } = ScreenArea.Whole;

    public IReadOnlyList<VehicleMotion> Motions => motions;

    public bool IsAnimating => motions.Any(m => m.IsMoving);

    /// <summary>Replaces the shown vehicles with the ones of <paramref name="shownBoard"/>, each on its cells.</summary>
    public void Show(PuzzleBoard shownBoard)
    {
        foreach (var model in models) World.Destroy(model);
        models.Clear();
        motions.Clear();
        board = shownBoard;
        for (int i = 0; i < shownBoard.Vehicles.Count; i++)
        {
            var vehicle = shownBoard.Vehicles[i];
            var template = i == PuzzleBoard.PlayerCar ? playerCar! : vehicle.IsTruck ? trucks[i % trucks.Length] : cars[i % cars.Length];
            // Vertical vehicles face either way, so the car park does not look parked by a robot.
            float heading = BoardGeometry.Heading(vehicle) + (!vehicle.Horizontal && i % 2 == 0 ? 180f : 0f);
            models.Add(World.Instantiate(template, Vector3.Zero, Rotations.Euler(0, heading, 0), vehiclesRoot));
            motions.Add(new VehicleMotion(shownBoard.PositionOf(i)));
        }
        hint = null;
        Place();
    }

    public void Select(int vehicle)
    {
        selected = vehicle;
        Place();
    }

    /// <summary>Shows where the hinted move takes its vehicle; null hides it.</summary>
    public void ShowHint(PuzzleMove? move)
    {
        hint = move is { } m ? (m.Vehicle, m.Delta) : null;
        Place();
    }

    public void SlideTo(int vehicle, float along) => motions[vehicle].SlideTo(along);

    public void Hold(int vehicle, float along) => motions[vehicle].Hold(along);

    public void Bump(int vehicle, int direction) => motions[vehicle].Bump(direction);

    /// <summary>The player's car leaves through the exit gap, gathering speed.</summary>
    public void DriveOut()
    {
        var car = motions[PuzzleBoard.PlayerCar];
        car.SlideTo(car.Shown + DriveOutCells, Ease.InQuad, DriveOutSeconds);
        selected = -1;
        hint = null;
    }

    /// <summary>The point of the pointer plane under a screen position (pixels, y up), or null off the ground.</summary>
    public Vector3? GroundUnder(Vector2 screen)
    {
        if (boardCamera == null) return null;
        var size = World.Input.ScreenSize;
        var (origin, direction) = boardCamera.ViewportPointToRay(screen / size, size.X / MathF.Max(size.Y, 1));
        if (direction.Y > -1e-4f) return null;
        float t = (PointerPlaneHeight - origin.Y) / direction.Y;
        var hit = origin + direction * t;
        return hit with { Y = 0 };
    }

    /// <summary>Where a ground point falls on the screen (pixels, y up): for tests and hints that point at a car.</summary>
    public Vector2 ScreenPointOf(Vector3 ground)
    {
        var size = World.Input.ScreenSize;
        var viewport = boardCamera!.WorldToViewportPoint(ground with { Y = PointerPlaneHeight }, size.X / MathF.Max(size.Y, 1));
        return new Vector2(viewport.X, viewport.Y) * size;
    }

    protected override void OnFrame()
    {
        foreach (var motion in motions) motion.Advance(World.Time.Delta);
        Place();
    }

    protected override void OnAfterFrame() => FrameBoard();

    void Place()
    {
        if (board == null) return;
        for (int i = 0; i < models.Count; i++)
            models[i].Transform.LocalPosition = BoardGeometry.VehicleCentre(board.Vehicles[i], motions[i].Shown);
        PlaceFootprint(selectionMarker, selected, 0f, 0.02f);
        PlaceFootprint(hintMarker, hint?.Vehicle ?? -1, hint?.Delta ?? 0, 0.03f);
    }

    void PlaceFootprint(SceneObject? marker, int vehicle, float delta, float height)
    {
        if (marker == null) return;
        bool shown = board != null && vehicle >= 0 && vehicle < models.Count;
        marker.SetActive(shown);
        if (!shown) return;
        var v = board!.Vehicles[vehicle];
        var centre = BoardGeometry.VehicleCentre(v, (delta == 0 ? motions[vehicle].Shown : board.PositionOf(vehicle) + delta));
        float length = v.Length * BoardGeometry.Cell - 0.3f, width = BoardGeometry.Cell - 0.3f;
        marker.Transform.LocalPosition = centre with { Y = height };
        marker.Transform.LocalScale = v.Horizontal ? new Vector3(length, 0.02f, width) : new Vector3(width, 0.02f, length);
    }

    // Steps the camera back until the board's box fits the board area and slides it sideways until the box is
    // centred there. Each step corrects by the last one's error, which shrinks fast as the view is nearly linear.
    void FrameBoard()
    {
        if (boardCamera == null) return;
        var size = World.Input.ScreenSize;
        if (framedFor == (size, BoardArea)) return;
        framedFor = (size, BoardArea);
        float aspect = size.X / MathF.Max(size.Y, 1);
        float tanHalf = MathF.Tan(boardCamera.FieldOfView * MathF.PI / 360f);
        float pitch = CameraPitch * MathF.PI / 180f;
        var forward = new Vector3(0, -MathF.Sin(pitch), MathF.Cos(pitch));
        var up = new Vector3(0, MathF.Cos(pitch), MathF.Sin(pitch));
        var area = BoardArea;
        float distance = 40f;
        var shift = Vector2.Zero;
        for (int step = 0; step < FramingSteps; step++)
        {
            var position = -forward * distance + Vector3.UnitX * shift.X + up * shift.Y;
            boardCamera.Transform.Position = position;
            boardCamera.Transform.LookAt(position + forward);
            var (low, high) = ProjectedBox(aspect);
            float scale = MathF.Max((high.X - low.X) / area.Size.X, (high.Y - low.Y) / area.Size.Y);
            var offset = (low + high) / 2 - area.Centre;
            shift = (shift + offset * 2 * tanHalf * distance * new Vector2(aspect, 1)) * scale;
            distance *= scale;
        }
    }

    (Vector2 Low, Vector2 High) ProjectedBox(float aspect)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (float x in (ReadOnlySpan<float>)[-FrameHalfWidth, FrameHalfWidth])
            foreach (float y in (ReadOnlySpan<float>)[0, FrameHeight])
                foreach (float z in (ReadOnlySpan<float>)[-FrameHalfDepth, FrameHalfDepth])
                {
                    var p = boardCamera!.WorldToViewportPoint(new Vector3(x, y, z), aspect);
                    low = Vector2.Min(low, new Vector2(p.X, p.Y));
                    high = Vector2.Max(high, new Vector2(p.X, p.Y));
                }
        return (low, high);
    }
}
