using System.Runtime.CompilerServices;

namespace Curbline.Game.Tests.Core;

/// <summary>
/// Lets this test assembly double as the child process of the kill test: started as
/// "dotnet Curbline.Game.Tests.dll --store-stress DIR" it writes progress until it is killed.
/// Inside the test runner the option is absent and this does nothing.
/// </summary>
static class StoreStressChild
{
#pragma warning disable CA2255 // The test assembly is its own child program here; nothing else may run before the loop.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RunWhenAsked()
    {
        var args = Environment.GetCommandLineArgs();
        int at = Array.IndexOf(args, StoreStress.Option);
        if (at < 0 || at + 1 >= args.Length) return;
        StoreStress.Run(args[at + 1], Console.Out);
    }
}
