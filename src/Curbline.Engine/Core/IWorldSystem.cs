namespace Curbline.Engine.Core;

/// <summary>Where in the frame a world system runs.</summary>
internal enum SystemPhase
{
    /// <summary>Before any behaviour call: input routing.</summary>
    Input,
    /// <summary>After per-frame calls, routines and delayed calls, before after-frame calls: animators, particles.</summary>
    Animation,
    /// <summary>After destruction, when the frame's state is final: audio, clearing this frame's input.</summary>
    EndOfFrame,
}

/// <summary>An engine service that works on the whole world once a frame (animation, UI routing, audio).</summary>
internal interface IWorldSystem
{
    void Update(World world);
}

/// <summary>The physics simulation, advanced by the world in fixed steps.</summary>
internal interface IPhysicsSimulation
{
    /// <summary>Advances by one fixed step and reports trigger and contact events to behaviours.</summary>
    void Step(float delta);
}
