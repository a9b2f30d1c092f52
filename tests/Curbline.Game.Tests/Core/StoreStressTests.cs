/*
 * Kills a real writer process in the middle of its work and checks that the data folder still
 * opens with consistent values. KillWhileWriting starts this test assembly as a child, where the
 * module initializer sees the option and enters the endless writing loop. The child announces a
 * number after the write returned, so the last announced number is a lower bound for what the disk
 * must hold. The rounds of a test share one folder, so each writer carries on from what the
 * previous kill left.
 */
using System.Diagnostics;
using System.Globalization;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Game.Core;

namespace Curbline.Game.Tests.Core;

public class StoreStressTests
{
    [Fact]
    public void A_store_killed_while_writing_restarts_with_a_written_value_every_time()
    {
        using var temp = new TempFolder();
        // The fixed seed repeats the same line counts on each run; where in a write the kill lands
        // still varies.
        var random = new Random(5);
        for (int round = 0; round < 6; round++)
        {
            int last = KillWhileWriting(temp.DataPath, linesBeforeKill: random.Next(1, 40));

            var logged = new RecordingLogSink();
            var store = KeyValueStore.Open(temp.Data, new DebugLog(logged));
            int counter = store.GetInt(StoreStress.CounterKey);
            Assert.Empty(logged.Lines);
            // One step may be stored but not yet announced: with 17 as the last line, the store
            // may hold 17 or 18.
            Assert.InRange(counter, last, last + 1);
            // The writer stores the counter before the text, so a kill between the two leaves the
            // text one step behind: counter 18 with the text of 17.
            Assert.Contains(store.GetString(StoreStress.TextKey), new[] { StoreStress.TextFor(counter), StoreStress.TextFor(counter - 1) });
        }
        Assert.Empty(Directory.GetFiles(temp.DataPath, "*.corrupt-*"));
    }

    [Fact]
    public void A_game_killed_while_completing_levels_keeps_each_level_with_its_reward_or_neither()
    {
        using var temp = new TempFolder();
        var random = new Random(12);
        for (int round = 0; round < 12; round++)
        {
            int last = KillWhileWriting(temp.DataPath, linesBeforeKill: random.Next(1, 30), StoreStress.LevelsOption);

            var store = KeyValueStore.Open(temp.Data, new DebugLog());
            int levels = store.GetInt(StoreStress.LevelKey);
            Assert.InRange(levels, last, last + 1);
            // Level and reward must land together: 20 completed levels mean exactly 20 * 550 =
            // 11000 coins, and a kill between two separate writes would break the equality.
            Assert.Equal(levels * StoreStress.Reward, store.GetInt(ProgressKeys.Cash));
        }
    }

    /// <summary>Runs the writer, kills it after it announced some values, and returns the last value it announced.</summary>
    static int KillWhileWriting(string folder, int linesBeforeKill, string option = StoreStress.Option)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(typeof(StoreStressTests).Assembly.Location);
        start.ArgumentList.Add(option);
        start.ArgumentList.Add(folder);

        using var child = Process.Start(start)!;
        var announced = new List<int>();
        string? line;
        while (announced.Count < linesBeforeKill && (line = child.StandardOutput.ReadLine()) != null)
            announced.Add(int.Parse(line, CultureInfo.InvariantCulture));
        // A second game meanwhile finds the folder held, and may only read it.
        var second = new DataFolder(folder);
        // This has to run before the kill, while the child holds the lock; an announced line shows
        // that it got past taking it.
        Assert.Null(DataFolderLock.Take(second));
        Assert.True(second.ReadOnly);
        child.Kill(entireProcessTree: true);
        // Whatever was announced before the kill still sits in the pipe.
        while ((line = child.StandardOutput.ReadLine()) != null)
            if (int.TryParse(line, CultureInfo.InvariantCulture, out var value)) announced.Add(value);
        // The exit must be complete before the lock is tried again, since Kill returns without
        // waiting for it.
        child.WaitForExit();
        // The killed writer's lock went with it: the next game takes the folder.
        using (var next = DataFolderLock.Take(new DataFolder(folder))) Assert.NotNull(next);

        Assert.True(announced.Count >= linesBeforeKill, "the writer stopped early: " + child.StandardError.ReadToEnd());
        return announced[^1];
    }

    /// <summary>
    /// The dotnet command line sets this variable to its own executable; when it is unset or empty,
    /// "dotnet" is looked up on the path.
    /// </summary>
    static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
