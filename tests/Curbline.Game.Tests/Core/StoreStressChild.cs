using System.Runtime.CompilerServices;

namespace Curbline.Game.Tests.Core;

/// <summary>
/// Lets this test assembly double as the child process of the kill test: started as
/// "dotnet Curbline.Game.Tests.dll --store-stress DIR" (or --level-stress DIR) it writes progress until it is killed.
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
        if (FolderAfter(args, StoreStress.Option) is { } folder) StoreStress.Run(folder, Console.Out);
        if (FolderAfter(args, StoreStress.LevelsOption) is { } levelsFolder) StoreStress.RunLevels(levelsFolder, Console.Out);
    }

    static string? FolderAfter(string[] args, string option)
    {
        int at = Array.IndexOf(args, option);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
