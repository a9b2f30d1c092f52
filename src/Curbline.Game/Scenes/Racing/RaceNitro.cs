using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Decor;
using Curbline.Game.Racing;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// A race scene's nitro: the effect with its sound, the bar at the top centre, the nitro button above the pedals,
/// and on each racing car the flames at its tail.
/// </summary>
public static class RaceNitro
{
    public const string FlameName = "Turbo";
    const float Pad = UIStyle.SafeMargin;
    const float GaugeWidth = 420f;
    static readonly Color FlameOuter = Color.FromHex("#FF7A1A"), FlameCore = Color.FromHex("#7FD8FF");

    public sealed record Built(NitroCamEffect Effect, SceneObject Button);

    public static Built Build(Scene scene, RaceHud.Built hud, DrivingCamera camera, Color accent)
    {
        var holder = scene.CreateObject("Nitro Cam Effect");
        var sound = holder.Add<AudioSource>(s => s.Clip = Sounds.Get(SoundId.Nitro));
        var effect = holder.Add<NitroCamEffect>(n =>
        {
            n.MainCam = camera;
            n.Nosssss = sound;
        });
        var dash = hud.Canvas.Find("Dashboard")!;
        // At the top centre, under the clock when there is one: read at a glance without looking through the car.
        var gauge = hud.TopCentre.AddColumn("Nitro", spacing: 8);
        gauge.AddText("Caption", "NITRO  ·  swipe up or Shift", new Vector2(GaugeWidth, 28), UIStyle.SmallText, UIStyle.TextSecondary, bold: true);
        effect.nosBar = gauge.AddFillBar("Track", "Bar", Anchor.Centre, new Vector2(GaugeWidth, 20), accent, fill: 1f);

        // On the dashboard, so it goes with the other driving controls when the race ends.
        var button = dash.AddImage("Nitro Button", Anchor.BottomRight, new Vector2(176, 112), UIStyle.Panel, new Vector2(-Pad, Pad + 176 + 24));
        button.CornerRadius = 24;
        button.EdgeColor = accent;
        button.EdgeWidth = 3;
        button.Object.AddText("Label", "NITRO", Anchor.Top, new Vector2(176, 56), UIStyle.ButtonText, accent, new Vector2(0, -10), bold: true)
            .RaycastTarget = false;
        button.Object.AddText("Key", "Shift · X", Anchor.Bottom, new Vector2(176, 32), UIStyle.SmallText, UIStyle.TextSecondary, new Vector2(0, 10))
            .RaycastTarget = false;
        button.Object.Add<DrivingControl>(c => c.Role = DrivingControlRole.Nitro);
        // The effect holds the button while nitro burns; a press is a request, like a swipe.
        button.Object.Add<PointerHold>(p => p.OnDown.Configure(effect.NitroPress));
        return new Built(effect, button.Object);
    }

    /// <summary>Two flames out of the car's tail, flickering; hidden until nitro burns.</summary>
    public static SceneObject Flame(SceneObject car, CarShape shape)
    {
        var flame = car.AddChild(FlameName).At(0f, shape.RideHeight + 0.22f, -shape.Length / 2f - 0.45f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var jet = flame.AddChild(side < 0 ? "Jet L" : "Jet R").At(side * 0.42f, 0f, 0f);
            jet.AddMesh("Outer", Meshes.Get(MeshId.Cylinder), Materials.Glowing(FlameOuter, 2.5f)).Turned(90f, 0f, 0f).Sized(0.22f, 0.8f, 0.22f);
            jet.AddMesh("Core", Meshes.Get(MeshId.Cylinder), Materials.Glowing(FlameCore, 3f)).Turned(90f, 0f, 0f).At(0f, 0f, 0.15f)
                .Sized(0.12f, 0.5f, 0.12f);
            jet.Add<scale_animation>(s =>
            {
                s.animate_scale = true;
                s.scale_speed = 17f + side * 3f;
                s.scale_size = 3f;
            });
        }
        return flame.Inactive();
    }
}
