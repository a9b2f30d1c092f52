using Curbline.Engine.Core;

namespace Curbline.Engine.Rendering;

/// <summary>
/// A scene's sky, ambient light and fog. The renderer uses the one in the active scene; a scene without one
/// gets the daytime <see cref="EnvironmentSettings.Day"/>.
/// </summary>
public sealed class SceneEnvironment : Behaviour
{
    public EnvironmentSettings Settings { get; set; } = EnvironmentSettings.Day;

    protected override void OnEnabled() => RenderRegistry.Of(World).environments.Add(this);
    protected override void OnDisabled() => RenderRegistry.Of(World).environments.Remove(this);
}
