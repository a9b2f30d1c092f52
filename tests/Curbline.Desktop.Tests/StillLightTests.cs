/*
 * Checks lighting that is worked out ahead, in two parts. PointLightFormula.LightAt is compared
 * with values written out from the falloff formula. StillLights carries its state from one Update
 * to the next, so those tests call it once per simulated frame with the whole list of lights and
 * then read IsStill, Still and Changed.
 */
using System.Numerics;
using Curbline.Desktop.Rendering;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;

namespace Curbline.Desktop.Tests;

public class StillLightTests
{
    static readonly Vector3 Up = Vector3.UnitY;
    static readonly Vector4 PointCone = new(0, -1, 0, LightSelection.PointCone);

    /// <summary>
    /// Two metres under a lamp of range 10, the squared share of the range is 4 / 100 = 0.04, which
    /// gives 0.96 * 0.96 / 1.08, about 0.853; facing away leaves a quarter, about 0.213. The last
    /// point is about 5.4 from the lamp, well in range, but some 68 degrees off its axis against a
    /// half angle of 0.5 radians (about 29 degrees), so the cone alone makes it dark.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector4, Vector4, float> LightCases => new()
    {
        // name, point, normal, light position and range, cone, expected red
        { "right under a lamp, facing it", new(0, 0, 0), Up, new(0, 2, 0, 10), PointCone, (1 - 0.04f) * (1 - 0.04f) / (1 + 0.08f) },
        { "beyond the lamp's range", new(0, 0, 0), Up, new(0, 12, 0, 10), PointCone, 0 },
        { "facing away still gets a quarter", new(0, 0, 0), -Up, new(0, 2, 0, 10), PointCone, 0.25f * (1 - 0.04f) * (1 - 0.04f) / (1 + 0.08f) },
        { "inside a spot's cone", new(0, 0, 0), Up, new(0, 2, 0, 10), new(0, -1, 0, MathF.Cos(0.5f)), (1 - 0.04f) * (1 - 0.04f) / (1 + 0.08f) },
        { "outside a spot's cone", new(5, 0, 0), Up, new(0, 2, 0, 10), new(0, -1, 0, MathF.Cos(0.5f)), 0 },
    };

    [Theory]
    [MemberData(nameof(LightCases))]
    public void Light_worked_out_ahead_is_what_the_shader_works_out(string name, Vector3 point, Vector3 normal, Vector4 positionRange, Vector4 cone, float expected)
    {
        // The light is white, so red alone stands for the result.
        var light = PointLightFormula.LightAt(point, normal, positionRange, Vector3.One, cone);
        Assert.True(MathF.Abs(light.X - expected) < 1e-4f, $"{name}: {light.X} instead of {expected}");
    }

    static Light Lamp(World world, string name, Vector3 at)
    {
        // The range of 12 comes back in the Changed entries the test below expects.
        var light = world.Scenes.Active.CreateObject(name).Add<Light>(l => l.Range = 12);
        light.Transform.Position = at;
        return light;
    }

    [Fact]
    public void A_lamp_counts_as_still_after_standing_and_reports_when_it_moves_or_goes()
    {
        var world = new World();
        var lamp = Lamp(world, "Lamp", new Vector3(3, 5, 0));
        var still = new StillLights();
        // The loop runs SettleFrames + 1 times: one update to meet the lamp, then SettleFrames
        // more in which it has not moved.
        for (int i = 0; i <= StillLights.SettleFrames; i++) still.Update([lamp]);
        Assert.True(still.IsStill(lamp));
        Assert.Equal([lamp], still.Still);

        lamp.Transform.Position = new Vector3(3, 6, 0);
        still.Update([lamp]);
        Assert.False(still.IsStill(lamp));
        Assert.Empty(still.Still);
        // Changed gives the place the lamp has left, not the new one, together with its range.
        Assert.Equal((new Vector3(3, 5, 0), 12f), Assert.Single(still.Changed));

        for (int i = 0; i <= StillLights.SettleFrames; i++) still.Update([lamp]);
        // Leaving a settled lamp out of the list is how it goes. Changed then holds its last still
        // place alone; the entry from the earlier move must not linger.
        still.Update([]);
        Assert.Equal((new Vector3(3, 6, 0), 12f), Assert.Single(still.Changed));
        Assert.Empty(still.Still);
    }

    [Fact]
    public void A_light_on_a_car_never_counts_as_still()
    {
        var world = new World();
        var car = world.Scenes.Active.CreateObject("Car");
        car.Add<RigidBody>();
        var headlights = car.AddChild("Headlights").With<Light>(l => l.Kind = LightKind.Spot).Get<Light>()!;
        var still = new StillLights();
        // The headlights do not move here and get twice the settling time, so standing still is
        // not enough for a light under an object with a RigidBody.
        for (int i = 0; i <= 2 * StillLights.SettleFrames; i++) still.Update([headlights]);
        Assert.False(still.IsStill(headlights));
    }
}
