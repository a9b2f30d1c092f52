using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.TrafficJam;
using Curbline.Packages.Puzzle;

namespace Curbline.Game.Tests.Scenes.TrafficJam;

/// <summary>
/// The puzzle laid out in wide and tall windows: every control and text of what is open stays on screen, apart from
/// the others and large enough to read, and while playing no part of the interface covers a cell of the board.
/// </summary>
public sealed class TrafficJamLayoutTests
{
    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768), (1000, 1000), (720, 1280)];
    /// <summary>
    /// The smallest window the game opens in scales the small print just under the readable size; everything must
    /// still be placed on screen and apart there.
    /// </summary>
    static readonly (int Width, int Height) Smallest = (800, 600);
    const float SmallestReadablePixels = 14;
    /// <summary>A generous average advance of a glyph, in ems, to tell whether a text fits its rectangle.</summary>
    const float GlyphWidth = 0.45f;
    const float SmallestBoardShare = 0.3f;

    [Fact]
    public void Every_control_and_text_stays_on_screen_apart_and_readable_and_the_board_is_clear_in_wide_and_tall_windows()
    {
        // Level 20 has the longest title ("Level 20 · Intermediate").
        using var run = new TrafficJamRun(() => ProgressStore.SetInt(TrafficJamProgress.NextLevelKey, 19));
        var problems = new List<string>();

        run.Press(Key.H);
        problems.AddRange(InEverySize(run, "playing", includeBoard: true));

        run.Press(Key.Escape);
        Assert.True(run.Game.IsLevelPickerOpen);
        problems.AddRange(InEverySize(run, "level picker"));

        run.Game.ChooseLevel(0);
        run.SolveByKeys();
        run.RunFor(run.Game.completePanelDelay + 0.2);
        Assert.True(run.Game.IsCompletePanelOpen);
        problems.AddRange(InEverySize(run, "complete panel"));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static IEnumerable<string> InEverySize(TrafficJamRun run, string state, bool includeBoard = false)
    {
        var problems = new List<string>();
        foreach (var (width, height) in Sizes.Append(Smallest))
        {
            run.World.Input.SetScreenSize(width, height);
            run.World.Step(1f / 60f);
            var found = Problems(run.World, OpenPart(run), readable: (width, height) != Smallest).ToList();
            if (includeBoard) found.AddRange(BoardProblems(run));
            problems.AddRange(found.Select(p => $"{state} at {width}x{height}: {p}"));
        }
        return problems;
    }

    /// <summary>The modal part on top, or the whole canvas while playing.</summary>
    static SceneObject OpenPart(TrafficJamRun run) =>
        run.Game.IsLevelPickerOpen ? run.Game.levelPicker!
        : run.Game.IsCompletePanelOpen ? run.Game.completePanel!
        : run.World.Scenes.Active.Find("Canvas")!;

    static IEnumerable<string> Problems(World world, SceneObject part, bool readable)
    {
        var ui = world.UI();
        var screen = new PixelRect(0, 0, world.Input.ScreenSize.X, world.Input.ScreenSize.Y);
        var shown = part.SelfAndDescendants().Where(o => o.ActiveInHierarchy && CanvasGroup.AlphaAt(o) > 0f).ToList();
        var controls = shown.Select(o => o.Get<UISelectable>()).OfType<UISelectable>().Where(c => c.IsInteractable).ToList();
        var texts = shown.Select(o => o.Get<UIText>()).OfType<UIText>().Where(t => t.Text.Length > 0).ToList();
        if (controls.Count == 0) yield return "no control";

        foreach (var control in controls)
        {
            var rect = control.Object.Require<UIRect>().ScreenRect;
            if (!Inside(rect, screen)) yield return $"{control.Object.Name} leaves the screen at {rect}";
            var hit = ui.HitTest(rect.Centre);
            if (hit == null || !IsWithin(hit.Object, control.Object))
                yield return $"{control.Object.Name} is covered by {hit?.Object.Name ?? "nothing"}";
        }
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
                if (Overlap(controls[i].Object.Require<UIRect>().ScreenRect, controls[j].Object.Require<UIRect>().ScreenRect))
                    yield return $"{controls[i].Object.Name} overlaps {controls[j].Object.Name}";

        foreach (var text in texts)
        {
            var rect = text.ScreenRect;
            if (!Inside(rect, screen)) yield return $"\"{text.Text}\" leaves the screen at {rect}";
            if (readable && text.PixelFontSize < SmallestReadablePixels) yield return $"\"{text.Text}\" is {text.PixelFontSize:0.#} px high";
            if (text.Text.Split('\n').Max(l => l.Length) * GlyphWidth * text.PixelFontSize > rect.Width)
                yield return $"\"{text.Text}\" is too long for its {rect.Width:0} px";
        }
        // A button's label and its key cap share the button; any other two texts must stand apart.
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
                if (Overlap(texts[i].ScreenRect, texts[j].ScreenRect) && (ControlOf(texts[i].Object) is not { } control || control != ControlOf(texts[j].Object)))
                    yield return $"\"{texts[i].Text}\" overlaps \"{texts[j].Text}\"";
    }

    /// <summary>
    /// The board is large (its far row spans most of the screen's short side), every cell's centre is on screen and
    /// the pointer there reaches the board, not a panel or a button.
    /// </summary>
    static IEnumerable<string> BoardProblems(TrafficJamRun run)
    {
        var ui = run.World.UI();
        var size = run.World.Input.ScreenSize;
        float farRow = run.View.ScreenPointOf(BoardGeometry.CellCentre(0, PuzzleBoard.Size - 1)).X - run.View.ScreenPointOf(BoardGeometry.CellCentre(0, 0)).X;
        if (farRow < SmallestBoardShare * MathF.Min(size.X, size.Y)) yield return $"the board's far row spans only {farRow:0} px";
        for (int row = 0; row < PuzzleBoard.Size; row++)
            for (int column = 0; column < PuzzleBoard.Size; column++)
            {
                var point = run.View.ScreenPointOf(BoardGeometry.CellCentre(row, column));
                var hit = ui.HitTest(point);
                if (point.X < 0 || point.Y < 0 || point.X > size.X || point.Y > size.Y) yield return $"cell {row},{column} is off screen";
                else if (hit?.Object.Get<TrafficJamDragArea>() == null) yield return $"cell {row},{column} is under {hit?.Object.Name ?? "nothing"}";
            }
    }

    static UISelectable? ControlOf(SceneObject? obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.Get<UISelectable>() is { } control) return control;
        return null;
    }

    static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    static bool Inside(PixelRect rect, PixelRect screen) =>
        rect.X >= -0.5f && rect.Y >= -0.5f && rect.Max.X <= screen.Width + 0.5f && rect.Max.Y <= screen.Height + 0.5f;

    static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.Max.X - 0.5f && b.X < a.Max.X - 0.5f && a.Y < b.Max.Y - 0.5f && b.Y < a.Max.Y - 0.5f;
}
