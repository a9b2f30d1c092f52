using Curbline.Packages.Vehicles;

namespace Curbline.Testing.States;

/// <summary>A race's HUD and panels, from the start button of the first chapter's first race.</summary>
static class RaceStates
{
    public static IEnumerable<UiState> All()
    {
        yield return new("race-start", StateStart.Race, _ => { });
        yield return new("race-driving", StateStart.Race, Driving);
        yield return new("race-pause", StateStart.Race, run =>
        {
            Driving(run);
            run.Press(Engine.Input.Key.Escape);
            run.Until(() => run.Race.PausePanal!.ActiveSelf, 1, "Esc should pause the race");
        });
        yield return new("race-result", StateStart.Race, run =>
        {
            Driving(run);
            run.Race.StartRoutine(run.Race.Finish());
            run.Until(() => run.Race.CompletePanal!.ActiveSelf, 15, "a won race should end on its result panel");
        });
        yield return new("race-fail", StateStart.Race, run =>
        {
            Driving(run);
            run.Race.StartRoutine(run.Race.ISFinsh());
            run.Until(() => run.Race.FailPanal!.ActiveSelf, 15, "a lost race should end on its fail panel");
        });
    }

    /// <summary>The start button pressed and the countdown run to GO, then a moment of the race.</summary>
    static void Driving(StateRun run)
    {
        run.Race.StartRaceBt!.Require<Engine.UI.UIButton>().Click();
        run.Until(() => run.Race.CountdownStarted && run.Race.ActiveCar!.Require<CarController>() is { NeutralHold: false }, 10, "the countdown should end in GO");
        run.RunFor(2);
    }
}
