using Curbline.Engine.Core;
using Curbline.Engine.Storage;
using Curbline.Game.Core;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Replays;

/// <summary>
/// A run being watched again. While it lasts the game's progress is a scratch copy and analytics are gone from the
/// world, so whatever the replayed level does on its way (coins, counters, events) leaves no trace; the real store and
/// analytics come back when it ends. Kept in the world's services across the level's reloads (a jump back reloads).
/// </summary>
public sealed class ReplaySession
{
    readonly KeyValueStore realStore;
    readonly AnalyticsFile? analytics;

    ReplaySession(ReplayRun run, KeyValueStore realStore, AnalyticsFile? analytics)
    {
        Run = run;
        this.realStore = realStore;
        this.analytics = analytics;
    }

    public ReplayRun Run { get; }

    /// <summary>The physics step a reloaded replay runs on to before it shows: where a jump back lands.</summary>
    public int ResumeAtStep { get; set; }

    /// <summary>The speed and the view the watcher chose, kept when a jump back reloads the level.</summary>
    public int SpeedIndex { get; set; } = ReplaySpeeds.Normal;
    public ReplayView View { get; set; }

    public static ReplaySession? Of(World world) => world.Services.Find<ReplaySession>();

    /// <summary>Begins watching <paramref name="run"/>: the caller then reloads the level it belongs to.</summary>
    public static ReplaySession Begin(World world, ReplayRun run)
    {
        if (Of(world) is { } running) return running;
        var real = world.Services.Get<KeyValueStore>();
        var scratch = real.ScratchCopy();
        // The run's own vehicle, whatever the garage holds now.
        scratch.SetInt(ProgressKeys.SelectedVehicle, run.Vehicle);
        var session = new ReplaySession(run, real, world.Services.Find<AnalyticsFile>());
        world.Services.Set(scratch);
        world.Services.Clear<AnalyticsFile>();
        world.Services.Set(session);
        return session;
    }

    /// <summary>Ends the replay and gives the world its real progress and analytics back.</summary>
    public void End(World world)
    {
        if (Of(world) != this) return;
        world.Services.Set(realStore);
        if (analytics != null) world.Services.Set(analytics);
        world.Services.Clear<ReplaySession>();
    }
}
