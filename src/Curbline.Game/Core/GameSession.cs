using Curbline.Engine.Core;
using Curbline.Engine.Storage;

namespace Curbline.Game.Core;

/// <summary>A started game: the world to step once a frame and the progress store behind it.</summary>
public sealed record GameSession(World World, KeyValueStore Store);
