using Curbline.Engine.Core;
using Curbline.Engine.Input;

namespace Curbline.Game.Driving.Hud;

/// <summary>F3 shows or hides the frame rate. The HUD buttons' own keys (Esc, Enter, C, H, E) are their shortcuts.</summary>
public sealed class FrameRateKey : Behaviour
{
    public SceneObject? frameRate;

    protected override void OnFrame()
    {
        if (World.Input.WasPressed(Key.F3) && frameRate != null) frameRate.SetActive(!frameRate.ActiveSelf);
    }
}
