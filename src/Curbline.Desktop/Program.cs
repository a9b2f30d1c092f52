using Curbline.Testing.States;

namespace Curbline.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var parsed = LaunchOptionsParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.ListStates)
        {
            foreach (var name in StateCatalogue.Names) Console.WriteLine(name);
            return 0;
        }
        if (LaunchOptionsCheck.Problem(options) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        return DesktopHost.Run(options);
    }
}
