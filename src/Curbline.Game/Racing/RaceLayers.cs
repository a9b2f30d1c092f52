using Curbline.Engine.Core;
using Curbline.Engine.Physics;

namespace Curbline.Game.Racing;

/// <summary>
/// The race scenes' collision layers: the player's car, computer cars, and computer cars just put back on the
/// track, which pass through every car for a moment so that they never land on someone.
/// </summary>
public sealed class RaceLayers : Behaviour
{
    public const int Player = 9;
    public const int ResetAi = 10;
    public const int Ai = 11;

    protected override void OnCreated()
    {
        var matrix = PhysicsWorld.Attach(World).LayerMatrix;
        foreach (int car in (ReadOnlySpan<int>)[Player, ResetAi, Ai])
            matrix.SetCollision(ResetAi, car, false);
    }
}
