/*
 * Yields the puzzle's two states; StateOpening has already loaded the scene and waited for a
 * running game, so the board needs no further steps and the picker only Escape.
 */
using Curbline.Game.TrafficJam;

namespace Curbline.Testing.States;

/// <summary>The sliding-car puzzle's board and its level picker.</summary>
static class PuzzleStates
{
    public static IEnumerable<UiState> All()
    {
        yield return new("puzzle-board", StateStart.Puzzle, _ => { });
        yield return new("puzzle-picker", StateStart.Puzzle, run =>
        {
            run.Press(Engine.Input.Key.Escape);
            run.Until(() => run.World.FindBehaviour<TrafficJamGame>()!.IsLevelPickerOpen, 1, "Esc should open the level picker");
        });
    }
}
