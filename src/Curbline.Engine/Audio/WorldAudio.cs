using Curbline.Engine.Core;

namespace Curbline.Engine.Audio;

public static class WorldAudio
{
    /// <summary>The world's audio state and voices.</summary>
    public static AudioSystem Audio(this World world) => world.Services.Get<AudioSystem>();
}
