using System.Globalization;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;

namespace Curbline.Game.Tests.Core;

/// <summary>
/// Writes progress in an endless loop so a test can kill the process mid-write and check what survives.
/// It carries on from the stored counter, and announces each value on standard output only after its write returned.
/// </summary>
static class StoreStress
{
    public const string Option = "--store-stress";
    public const string CounterKey = "StressCounter";
    public const string TextKey = "StressText";

    public static void Run(string folder, TextWriter announce)
    {
        var store = KeyValueStore.Open(new DataFolder(folder), new DebugLog(new ConsoleLogSink()));
        for (int i = store.GetInt(CounterKey) + 1; ; i++)
        {
            store.SetInt(CounterKey, i);
            store.SetString(TextKey, TextFor(i));
            announce.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            announce.Flush();
        }
    }

    /// <summary>A string long enough that a torn write would show.</summary>
    public static string TextFor(int i) => "value " + i.ToString(CultureInfo.InvariantCulture) + " " + new string('x', 512);
}
