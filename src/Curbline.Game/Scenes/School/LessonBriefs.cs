using Curbline.Game.Driving;

namespace Curbline.Game.Scenes.School;

/// <summary>A lesson's card: its title, and an objective written from the lesson's own pieces, so the two never disagree.</summary>
public static class LessonBriefs
{
    public static LevelBrief Of(SchoolLevel level)
    {
        var tasks = new List<string>();
        int checkpoints = level.Pieces.OfType<Checkpoint>().Count();
        if (checkpoints > 0) tasks.Add(checkpoints == 1 ? "pass the checkpoint" : $"pass {checkpoints} checkpoints");
        var rules = level.Pieces.OfType<Sign>().Select(s => Rule(s.Kind)).Distinct().ToList();
        if (level.Pieces.OfType<DoubleLine>().Any()) rules.Insert(0, "keep off the double line");
        // The long lessons combine what the earlier ones taught: one line cannot list it all.
        if (rules.Count > 2) tasks.Add("obey every sign and line");
        else tasks.AddRange(rules);
        tasks.Add("park in the bay");
        return new LevelBrief(level.Title, Sentence(tasks));
    }

    static string Rule(SignKind kind) => kind switch
    {
        SignKind.Stop => "stop at the stop sign",
        SignKind.Yield => "slow down to give way",
        SignKind.NoEntry => "keep out of no-entry roads",
        SignKind.UTurn => "turn at the U-turn sign",
        SignKind.NoUTurn => "make no U-turn",
        _ => "wait for green",
    };

    static string Sentence(List<string> tasks)
    {
        string joined = tasks.Count == 1 ? tasks[0] : string.Join(", ", tasks[..^1]) + " and " + tasks[^1];
        return char.ToUpperInvariant(joined[0]) + joined[1..] + ".";
    }
}
