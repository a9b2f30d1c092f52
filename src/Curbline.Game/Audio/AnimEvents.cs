using Curbline.Engine.Core;

namespace Curbline.Game.Audio;

/// <summary>Lets menu animations play the shared transition sounds from their events.</summary>
public sealed class AnimEvents : Behaviour
{
    public void playLongWhoosh() => sounds?.playLongWhoosh();

    public void playShortWhoosh() => sounds?.playShortWhoosh();

    public void playPanelOpened() => sounds?.playPanelOpened();

    SoundsManager? sounds;

    protected override void OnCreated() => sounds = World.Services.Find<SoundsManager>();
}
