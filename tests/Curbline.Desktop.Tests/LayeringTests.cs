using Curbline.Desktop;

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

        Assert.Subset(new HashSet<string> { "Curbline.Engine", "Curbline.Game", "Curbline.Packages", "Raylib-cs" }, OwnReferences(desktop));
        Assert.Subset(new HashSet<string> { "Curbline.Engine", "Curbline.Packages" }, OwnReferences(game));
        Assert.Subset(new HashSet<string> { "Curbline.Engine" }, OwnReferences(packages));
        Assert.Equal(new HashSet<string> { "Jitter2" }, OwnReferences(engine));
    }

    // Names of the referenced assemblies that are not part of the .NET runtime.
    static HashSet<string> OwnReferences(System.Reflection.Assembly assembly) =>
        assembly.GetReferencedAssemblies().Select(a => a.Name!)
            .Where(n => !n.StartsWith("System", StringComparison.Ordinal) && !n.StartsWith("Microsoft", StringComparison.Ordinal) && n != "netstandard")
            .ToHashSet();
}
