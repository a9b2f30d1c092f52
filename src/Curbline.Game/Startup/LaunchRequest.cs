namespace Curbline.Game.Startup;

/// <summary>
/// What this run was asked to open first: a scene, and the choices the menus would have made for it. Every part is
/// optional; an empty request starts the game as a player's launch does.
/// </summary>
/// <param name="Scene">The scene the start scene hands over to, in place of the next in build order.</param>
/// <param name="Mode">A driving mode number, as the mode screen would choose it.</param>
/// <param name="Level">A level index from 0, of the driving mode or the racing chapter.</param>
/// <param name="Chapter">A racing chapter, as the racing menu would choose it.</param>
/// <param name="Car">A racing car, as the racing menu would choose it.</param>
/// <param name="Autopilot">In a race, the player's car drives itself along the good line from GO.</param>
public sealed record LaunchRequest(
    string? Scene = null, int? Mode = null, int? Level = null, int? Chapter = null, int? Car = null, bool Autopilot = false);
