using Curbline.Engine.Audio;
using Curbline.Engine.Core;

namespace Curbline.Engine.Animation;

/// <summary>Adds the animation and audio systems to a world; the world does this itself when it is made.</summary>
internal static class EngineSystems
{
    public static void AddAnimationAndAudio(World world)
    {
        if (world.Services.Find<AnimationSystem>() == null) world.AddSystem(SystemPhase.Animation, new AnimationSystem());
        if (world.Services.Find<AudioSystem>() == null) world.AddSystem(SystemPhase.EndOfFrame, new AudioSystem());
    }

    internal static AnimationSystem Animation(this World world) => world.Services.Get<AnimationSystem>();
}
