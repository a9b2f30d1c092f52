namespace Curbline.Testing.States;

/// <summary>Where a state's path begins: the menu's first screen, or the start button of a freshly opened level, race or puzzle.</summary>
public enum StateStart { Menu, School, Parking, Race, Puzzle }

/// <summary>
/// A named screen or panel of the game, and how a player reaches it from where it <see cref="Start"/>s: through the real
/// managers and buttons, never by switching widgets on. <see cref="Reach"/> ends once the state shows and fails loudly
/// when it doesn't.
/// </summary>
/// <param name="Ads">The state shows an advertisement, so the game runs with ads on and always has one ready.</param>
public sealed record UiState(string Name, StateStart Start, Action<StateRun> Reach, bool Ads = false);
