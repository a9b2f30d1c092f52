using Curbline.Engine.Animation;
using Curbline.Engine.Core;

namespace Curbline.Game.Decor;

/// <summary>Each time it is enabled, its animator plays the named transition state.</summary>
public sealed class PlayAnimation : Behaviour
{
    public enum AnimationName
    {
        TransIdle = 0,
        TransIn = 1,
        TransOut = 2,
    }

    public Animator? t_animator;
    public AnimationName t_name;

    protected override void OnEnabled() => t_animator?.Play(t_name.ToString());
}
