using Curbline.Engine.Core;

namespace Curbline.Engine.Input;

/// <summary>Clears the frame's pressed and released flags once everything in the frame has read them.</summary>
internal sealed class InputFrameEnd : IWorldSystem
{
    public void Update(World world) => world.Input.EndFrame();
}
