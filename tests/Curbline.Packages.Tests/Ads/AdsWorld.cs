using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Engine.Storage;
using Curbline.Packages.Ads;

namespace Curbline.Packages.Tests.Ads;

/// <summary>A world with two scenes and an ads service created in the first, as the game's start scene does.</summary>
sealed class AdsWorld
{
    public const float Frame = 0.05f;

    public AdsWorld(KeyValueStore? consentStore = null, Action<AdsService>? configure = null)
    {
        World.Scenes.Register(SceneDefinition.Simple("Start", scene =>
            scene.CreateObject("Ads").Add<AdsService>(ads =>
            {
                ads.consentStore = consentStore ?? KeyValueStore.InMemory();
                configure?.Invoke(ads);
            })));
        World.Scenes.Register(SceneDefinition.Simple("Menu", _ => { }));
        World.Scenes.Load("Start");
        World.Step(Frame);
        World.Step(Frame);
        Ads = World.Services.Get<AdsService>();
    }

    public World World { get; } = new();
    public AdsService Ads { get; }

    public void Run(double seconds) => World.RunFor(seconds, Frame);

    /// <summary>A service that has been answered and can serve ads straight away.</summary>
    public static AdsWorld Ready(Action<AdsService>? configure = null)
    {
        var world = new AdsWorld(configure: configure);
        world.Ads.GiveConsent(personalised: false);
        return world;
    }
}
