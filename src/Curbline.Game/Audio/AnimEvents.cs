using Curbline.Engine.Core;

namespace Curbline.Game.Audio;

/// <summary>Lets menu animations play the shared transition sounds from their events.</summary>
public sealed class AnimEvents : Behaviour
{
    public void playLongWhoosh() => Manager()?.playLongWhoosh();

    public void playShortWhoosh() => Manager()?.playShortWhoosh();

    public void playPanelOpened() => Manager()?.playPanelOpened();

    SoundsManager? Manager() => World.Services.FindAlive<SoundsManager>();
}
