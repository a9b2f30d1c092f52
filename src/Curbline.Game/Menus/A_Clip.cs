using Curbline.Engine.Audio;

namespace Curbline.Game.Menus;

/// <summary>One button sound of the menu, with a label for whoever edits the list.</summary>
public sealed record A_Clip(string clipName, AudioClip? click);
