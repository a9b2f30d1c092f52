using System.Xml.Linq;
using Curbline.Desktop;
using Curbline.Testing;

namespace Curbline.Desktop.Tests;

/// <summary>Dependencies point one way, and the physics library is reached only through the engine.</summary>
public class LayeringTests
{
    [Fact]
    public void Each_project_references_only_the_layers_below_it_and_only_the_engine_uses_the_physics_library()
    {
        var desktop = typeof(LaunchOptions).Assembly;
        var game = typeof(Game.Startup.GameBootstrap).Assembly;
        var packages = typeof(Packages.Vehicles.CarController).Assembly;
        var engine = typeof(Engine.Core.World).Assembly;

        // The desktop opens the named states of the test catalogue by name (--state), so it reaches that one test project.
        Assert.Subset(new HashSet<string> { "Curbline.Engine", "Curbline.Game", "Curbline.Packages", "Curbline.Testing", "Raylib-cs" }, OwnReferences(desktop));
        Assert.Subset(new HashSet<string> { "Curbline.Engine", "Curbline.Packages" }, OwnReferences(game));
        Assert.Subset(new HashSet<string> { "Curbline.Engine" }, OwnReferences(packages));
        Assert.Equal(new HashSet<string> { "Jitter2" }, OwnReferences(engine));
    }

    [Fact]
    public void The_package_tests_build_on_the_engine_and_the_packages_alone()
    {
        var reached = ProjectsReachedFrom(Path.Combine(SourceTree.Root, "tests", "Curbline.Packages.Tests", "Curbline.Packages.Tests.csproj"));

        Assert.Subset(new HashSet<string> { "Curbline.Engine", "Curbline.Packages", "Curbline.Testing.Packages" }, reached);
    }

    // Every project a project file reaches through its project references, directly or through others.
    static HashSet<string> ProjectsReachedFrom(string projectFile)
    {
        var reached = new HashSet<string>();
        var open = new Stack<string>([projectFile]);
        while (open.TryPop(out var file))
            foreach (var reference in XDocument.Load(file).Descendants("ProjectReference"))
            {
                var path = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, reference.Attribute("Include")!.Value));
                if (reached.Add(Path.GetFileNameWithoutExtension(path))) open.Push(path);
            }
        return reached;
    }

    // Names of the referenced assemblies that are not part of the .NET runtime.
    static HashSet<string> OwnReferences(System.Reflection.Assembly assembly) =>
        assembly.GetReferencedAssemblies().Select(a => a.Name!)
            .Where(n => !n.StartsWith("System", StringComparison.Ordinal) && !n.StartsWith("Microsoft", StringComparison.Ordinal) && n != "netstandard")
            .ToHashSet();
}
