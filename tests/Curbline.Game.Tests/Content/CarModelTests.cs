/*
 * Checks generated car models against their design sizes, wheel layout and vertex colours. Each
 * test builds a model through Meshes.Car from a shape and a paint colour, then measures the mesh
 * data directly, so nothing has to be rendered. The body and the wheel are separate meshes, while
 * the model's own bounds take in both.
 */
using System.Numerics;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;

namespace Curbline.Game.Tests.Content;

public class CarModelTests
{
    [Theory]
    [InlineData("Hatchback", 4.3f, 1.8f, 1.45f, 2.6f, 0.33f)]
    [InlineData("Sedan", 4.3f, 1.8f, 1.45f, 2.6f, 0.33f)]
    [InlineData("SportsCar", 4.3f, 1.8f, 1.22f, 2.6f, 0.33f)]
    [InlineData("Suv", 4.8f, 1.95f, 1.8f, 2.85f, 0.38f)]
    [InlineData("Pickup", 4.8f, 1.95f, 1.8f, 2.9f, 0.38f)]
    [InlineData("Bus", 11f, 2.5f, 3.2f, 6.2f, 0.5f)]
    public void Presets_have_the_design_sizes(string name, float length, float width, float height, float wheelbase, float wheelRadius)
    {
        var model = Meshes.Car(CarShape.Presets.Single(s => s.Name == name), Palette.PaintRed);
        var body = model.Body.Bounds.Size;

        Assert.Equal(length, body.Z, 0.05f);
        Assert.Equal(width, body.X, 0.02f);
        // Height is the body's top above y = 0, not its own extent, because the body need not
        // reach down to the ground.
        Assert.Equal(height, model.Body.Bounds.Max.Y, 0.01f);
        Assert.Equal(0f, model.Bounds.Min.Y, 0.001f);
        Assert.Equal(width, model.Bounds.Size.X, 0.1f);
        Assert.Equal(wheelRadius, model.WheelRadius);
        Assert.Equal(wheelRadius, model.Wheel.Bounds.Max.Y, 0.001f);
        // Wheel positions run front left, front right, rear left, rear right, so 0 and 2 are the
        // two axles on one side.
        Assert.Equal(wheelbase, model.WheelPositions[0].Z - model.WheelPositions[2].Z, 0.001f);
    }

    [Fact]
    public void Wheels_sit_left_and_right_front_and_rear_under_the_body()
    {
        var model = Meshes.Car(CarShape.Hatchback, Palette.PaintWhite);
        var (fl, fr, rl, rr) = (model.WheelPositions[0], model.WheelPositions[1], model.WheelPositions[2], model.WheelPositions[3]);

        Assert.True(fl.X < 0 && fr.X > 0 && rl.X < 0 && rr.X > 0);
        Assert.True(fl.Z > 0 && rl.Z < 0);
        // A hub one radius above zero puts the bottom of the tyre on the ground.
        Assert.All(model.WheelPositions, p => Assert.Equal(model.WheelRadius, p.Y));
        Assert.Equal(fl, new Vector3(-fr.X, fr.Y, fr.Z));
    }

    [Fact]
    public void Body_carries_paint_dark_glass_and_both_lamp_colours()
    {
        var colours = Meshes.Car(CarShape.Sedan, Palette.PaintGreen).Body.Colors.ToHashSet();
        Assert.Contains(Palette.PaintGreen, colours);
        Assert.Contains(Palette.Window, colours);
        Assert.Contains(Palette.Headlamp, colours);
        Assert.Contains(Palette.TailLamp, colours);
    }
}
