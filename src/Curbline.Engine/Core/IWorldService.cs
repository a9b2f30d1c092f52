namespace Curbline.Engine.Core;

/// <summary>
/// Marks a behaviour as its world's service of its own type. The engine registers it when it is created (for a
/// scene that activates, before any behaviour of that scene is created) and unregisters it when it is destroyed,
/// so a destroyed one is never handed out. While one lives, a second of the same type waits and takes over when
/// the first is destroyed.
/// </summary>
public interface IWorldService;
