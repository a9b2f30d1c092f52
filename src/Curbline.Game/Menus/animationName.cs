namespace Curbline.Game.Menus;

/// <summary>The decoration states a screen plays; the state played is the value's name.</summary>
public enum animationName
{
    TransIdle = 0,
    TransIn = 1,
    TransOut = 2,
}
