namespace Curbline.Engine.Core;

/// <summary>
/// What the game's static names reach: the services of <see cref="World.Current"/>. Behaviours that have their
/// own <see cref="Behaviour.World"/> resolve from it instead.
/// </summary>
public static class CurrentWorld
{
    /// <summary>The current world; with no world in this flow of control that is a wiring fault.</summary>
    public static World Required =>
        World.Current ?? throw new InvalidOperationException("No world runs in this flow of control; create or step one first");

    /// <summary>The current world's services.</summary>
    public static WorldServices Services => Required.Services;

    /// <summary>The current world's one T, or null (also when no world exists yet).</summary>
    public static T? Instance<T>() where T : class => World.Current?.Services.Find<T>();
}
