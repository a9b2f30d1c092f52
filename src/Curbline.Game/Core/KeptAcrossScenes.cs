using Curbline.Engine.Core;

namespace Curbline.Game.Core;

/// <summary>Moves its object out of the scene it was built in, so scene changes leave it running.</summary>
public sealed class KeptAcrossScenes : Behaviour
{
    protected override void OnCreated() => World.Scenes.KeepAcrossScenes(Object);
}
