namespace Curbline.Game.Driving;

/// <summary>What a level card says before the start: the level's title and, in one line, what to do.</summary>
public sealed record LevelBrief(string Title, string Objective);
