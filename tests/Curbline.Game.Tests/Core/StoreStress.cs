using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Game.Core;

namespace Curbline.Game.Tests.Core;

/// <summary>
/// Writes progress in an endless loop so a test can kill the process mid-write and check what survives.
/// It carries on from what is stored, and announces each step on standard output only after its write returned.
/// </summary>
static class StoreStress
{
    public const string Option = "--store-stress";
    /// <summary>Completes parking levels one after another, each with its reward, as the level manager does.</summary>
    public const string LevelsOption = "--level-stress";
    public const string CounterKey = "StressCounter";
    public const string TextKey = "StressText";
    public const int Reward = 550;
    public static readonly string LevelKey = ProgressKeys.ModeLevels(ModeNumbers.Parking);

    public static void Run(string folder, TextWriter announce)
    {
        var store = Open(folder);
        for (int i = store.GetInt(CounterKey) + 1; ; i++)
        {
            store.SetInt(CounterKey, i);
            store.SetString(TextKey, TextFor(i));
            Announce(announce, i);
        }
    }

    public static void RunLevels(string folder, TextWriter announce)
    {
        new World().MakeCurrent();
        ProgressStore.Bind(Open(folder));
        while (true)
        {
            int level = ProgressStore.GetInt(LevelKey);
            LevelProgress.CompleteWithReward(LevelKey, level, Reward);
            Announce(announce, level + 1);
        }
    }

    /// <summary>A string long enough that a torn write would show.</summary>
    public static string TextFor(int i) => "value " + i.ToString(CultureInfo.InvariantCulture) + " " + new string('x', 512);

    /// <summary>Held for the life of the writer, as a game holds its folder.</summary>
    static DataFolderLock? held;

    static KeyValueStore Open(string folder)
    {
        var data = new DataFolder(folder);
        held = DataFolderLock.Take(data) ?? throw new InvalidOperationException("the folder is held already");
        return KeyValueStore.Open(data, new DebugLog(new ConsoleLogSink()));
    }

    static void Announce(TextWriter announce, int value)
    {
        announce.WriteLine(value.ToString(CultureInfo.InvariantCulture));
        announce.Flush();
    }
}
