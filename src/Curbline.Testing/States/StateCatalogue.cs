namespace Curbline.Testing.States;

/// <summary>
/// Every named state of the game's screens and panels, for the tests that check them and for the executable's
/// --state, which opens one in the window.
/// </summary>
public static class StateCatalogue
{
    public static IReadOnlyList<UiState> All { get; } =
    [
        .. MenuStates.All(),
        .. DrivingStates.For(StateStart.School),
        .. DrivingStates.For(StateStart.Parking),
        .. RaceStates.All(),
        .. PuzzleStates.All(),
    ];

    public static IEnumerable<string> Names => All.Select(s => s.Name);

    /// <summary>The state called <paramref name="name"/>, or null when there is none.</summary>
    public static UiState? Find(string name) => All.FirstOrDefault(s => s.Name == name);
}
