using Curbline.Engine.Core;
using Curbline.Engine.Input;

namespace Curbline.Engine.Tests.Input;

/// <summary>Reads the input state from inside each frame, where game behaviours read it.</summary>
sealed class InputProbe : Behaviour
{
    public Func<InputState, string> Read { get; set; } = _ => "";
    public List<string> Frames { get; } = [];

    protected override void OnFrame() => Frames.Add(Read(World.Input));
}
