namespace Curbline.Desktop;

/// <summary>
/// A crash on purpose, for the test that reads the crash report and for nothing else: CURBLINE_CRASH_DRILL=main
/// throws on the game's own thread once the window is open, =worker on a thread of its own. Unset, as it is for
/// every player, it does nothing.
/// </summary>
static class CrashDrill
{
    public const string Variable = "CURBLINE_CRASH_DRILL";

    public static void RunIfAsked()
    {
        switch (Environment.GetEnvironmentVariable(Variable))
        {
            case "main":
                throw new InvalidOperationException("Crash drill on the game's thread");
            case "worker":
                var worker = new Thread(() => throw new InvalidOperationException("Crash drill on a worker thread")) { IsBackground = true };
                worker.Start();
                worker.Join();
                break;
        }
    }
}
