/*
 * Checks that CarRecipe builds a complete drivable car or a bare parked one from body
 * measurements. The drivable car goes through a template, which is checked for problems and then
 * instantiated; the parked car is built straight onto an object in the scene. The last test goes
 * the other way, from a car's numbers to a body and back.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Packages.Vehicles;

namespace Curbline.Packages.Tests.Vehicles;

public class CarRecipeTests
{
    static readonly CarBodySpec Suv = new(4.8f, 1.95f, 0.34f, 1.15f, 1.8f, 2.85f, 1.73f, 0.38f);
    /// <summary>
    /// One box mesh fills each mesh slot, as these tests look at parts, places and sizes and not at
    /// shape.
    /// </summary>
    static readonly Engine.Graphics.Mesh Block = new Engine.Graphics.MeshBuilder("Block").AddBox(Vector3.Zero, Vector3.One, Engine.Maths.Color.White).Build();

    [Fact]
    public void A_drivable_car_has_every_part_its_controller_uses_sized_to_its_body()
    {
        var world = new World();
        var recipe = new CarRecipe(Suv, new CarDressing(Block, Block, Block));
        Assert.Empty(PartsCheck.Template(world, recipe.Template("Suv")).Problems);
        var car = world.Instantiate(recipe.Template("Suv")).Require<CarController>();

        // The dressing names no sounds, yet the audio sources must still be there.
        Assert.NotNull(car.Audio.Engine);
        Assert.NotNull(car.Audio.Screech);
        Assert.Same(car.Object.Find(CarParts.IndicatorSound)!.Get<Engine.Audio.AudioSource>(), car.Indicators.Sound);
        Assert.NotNull(car.Object.Find(CarParts.Body)!.Get<MeshRenderer>());
        Assert.All(car.Wheels, w => Assert.Same(car.Object.Find(CarParts.Wheel(w.Name)), w.Visual));
        Assert.All(car.Indicators.LeftLamps, l => Assert.True(l.Transform.LocalPosition.X < 0f));
        Assert.All(car.Indicators.RightLamps, l => Assert.True(l.Transform.LocalPosition.X > 0f));
        // The lamps found are sorted by name before comparing, so CarParts.IndicatorLamps has to
        // be in sorted order too.
        Assert.Equal(CarParts.IndicatorLamps, car.Indicators.LeftLamps.Concat(car.Indicators.RightLamps).Select(l => l.Name).Order());

        // A hatchback's numbers with the box and the wheels of this body.
        Assert.Equal(Suv.Width, car.Spec.BodySize.X);
        Assert.Equal(Suv.Length, car.Spec.BodySize.Z);
        Assert.Equal(Suv.Wheelbase, car.Spec.Wheelbase);
        Assert.Equal(CarSpec.Hatchback.Mass, car.Spec.Mass);
        Assert.Equal(car.Spec.BodySize, car.Object.Require<BoxCollider>().Size);
    }

    [Fact]
    public void A_parked_car_stands_on_its_wheels_and_is_solid_to_the_roof_without_driving_parts()
    {
        var world = new World();
        var root = world.Scenes.Active.CreateObject("Parked");
        new CarRecipe(Suv, new CarDressing(Block, Block)).BuildParked(root);

        Assert.Null(root.Get<RigidBody>());
        Assert.Null(root.Get<CarController>());
        Assert.Null(root.Find(CarParts.AudioSources));
        var box = root.Require<BoxCollider>();
        Assert.Equal(Suv.RoofHeight, box.Center.Y + box.Size.Y / 2f, 4);
        var wheels = CarWheel.Names.Select(n => root.Find(CarParts.Wheel(n))!).ToList();
        // A wheel centre one radius above the root puts the bottom of the tyre at the root's own
        // height.
        Assert.All(wheels, w => Assert.Equal(Suv.WheelRadius, w.Transform.LocalPosition.Y));
        // Depends on the order of CarWheel.Names: index 0 must be a front wheel and index 2 a rear
        // one.
        Assert.Equal(Suv.Wheelbase, wheels[0].Transform.LocalPosition.Z - wheels[2].Transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void A_body_around_a_cars_numbers_fits_them_back_unchanged()
    {
        foreach (var tuning in new[] { CarSpec.Hatchback, CarSpec.Racer, Suv.Fit(CarSpec.Hatchback) })
        {
            // Around derives a body from the tuning and Fit applies it to the same tuning, so the
            // two must undo each other, to four decimals where arithmetic may round.
            var refitted = CarBodySpec.Around(tuning).Fit(tuning);
            Assert.Equal(tuning.BodySize.X, refitted.BodySize.X, 4);
            Assert.Equal(tuning.BodySize.Y, refitted.BodySize.Y, 4);
            Assert.Equal(tuning.BodyCentre.Y, refitted.BodyCentre.Y, 4);
            Assert.Equal(tuning.Track, refitted.Track);
        }
    }
}
