using Curbline.Engine.Core;

namespace Curbline.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera. Only the first enabled listener counts; without one, voices are silent.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnabled() => World.Audio().AddListener(this);

    protected override void OnDisabled() => World.Audio().RemoveListener(this);
}
