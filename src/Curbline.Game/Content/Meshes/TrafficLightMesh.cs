using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Meshes;

public enum TrafficLamp { Red, Amber, Green }

/// <summary>
/// Signal on the origin facing −z, towards traffic heading +z. The pole and housing are one mesh; each lamp disc is
/// its own white mesh in the same frame, so a scene places all four at one transform and tints each lamp lit or dark.
/// </summary>
public static class TrafficLightMesh
{
    const float PoleHeight = 2.45f;
    const float HousingDepth = 0.3f;
    static readonly Vector3 HousingCentre = new(0, 3.0f, 0);
    static readonly Color Housing = Color.FromHex("#262A30");

    public static Mesh Body()
    {
        var b = new MeshBuilder("TrafficLight");
        b.AddCylinder(new Vector3(0, PoleHeight / 2, 0), Vector3.UnitY, 0.08f, PoleHeight, 8, Palette.PoleGrey);
        b.AddBox(HousingCentre, new Vector3(0.42f, 1.12f, HousingDepth), Housing);
        foreach (TrafficLamp lamp in Enum.GetValues<TrafficLamp>())
            b.AddBox(LampCentre(lamp) + new Vector3(0, 0.16f, -0.08f), new Vector3(0.34f, 0.03f, 0.16f), Housing);
        return b.Build();
    }

    public static Mesh Lamp(TrafficLamp lamp) =>
        new MeshBuilder($"TrafficLamp.{lamp}").AddCylinder(LampCentre(lamp), Vector3.UnitZ, 0.13f, 0.03f, 14, Color.White).Build();

    public static Color LitColor(TrafficLamp lamp) => lamp switch
    {
        TrafficLamp.Red => Color.FromHex("#FF3B30"),
        TrafficLamp.Amber => Color.FromHex("#FFB020"),
        _ => Color.FromHex("#2EE56B"),
    };

    public static Color DarkColor(TrafficLamp lamp) => LitColor(lamp).Scaled(0.22f).WithAlpha(1);

    static Vector3 LampCentre(TrafficLamp lamp) =>
        HousingCentre + new Vector3(0, 0.34f * (1 - (int)lamp), -HousingDepth / 2 - 0.015f);
}
