/*
 * Checks that speed can be heard, first in the CarAudio formulas and then on a driven car. RoadAt
 * gives a volume and pitch for a speed, and PitchFor an engine pitch for revs and speed; the last
 * test compares the road AudioSource with RoadAt while the car accelerates.
 */
using Curbline.Engine.Audio;
using Curbline.Packages.Vehicles;

namespace Curbline.Packages.Tests.Vehicles;

/// <summary>The car sounds faster as it goes faster: the road and wind swell and rise, and the engine note lifts.</summary>
public class SpeedSoundTests
{
    static AudioClip Loop(string name) => new(name, new float[4410], isLoop: true);

    [Theory]
    [InlineData(10f, 50f)]
    [InlineData(50f, 120f)]
    [InlineData(120f, 200f)]
    public void The_road_noise_is_louder_and_higher_at_the_higher_speed(float slower, float faster)
    {
        var (quietVolume, lowPitch) = CarAudio.RoadAt(slower);
        var (loudVolume, highPitch) = CarAudio.RoadAt(faster);
        Assert.True(loudVolume > quietVolume && highPitch > lowPitch);
    }

    [Fact]
    public void At_the_same_revs_the_engine_sings_higher_at_speed_and_stays_within_its_range()
    {
        // Equal revs on both sides leave speed as the sole cause of the difference.
        Assert.True(CarAudio.PitchFor(0.7f, 200f) > CarAudio.PitchFor(0.7f, 30f));
        Assert.Equal(CarAudio.IdlePitch, CarAudio.PitchFor(0f, 0f), 3);
        // Full revs at 400 km/h must still give a pitch of no more than 2.
        Assert.InRange(CarAudio.PitchFor(1f, 400f), CarAudio.IdlePitch, 2f);
    }

    [Fact]
    public void A_standing_car_is_silent_on_the_road_and_a_moving_one_is_heard_louder_the_faster_it_goes()
    {
        var drive = new TestDrive(groundSize: 2000f, dressing: new CarDressing(RoadSound: Loop("road")));
        var road = drive.Car.Object.Find(CarParts.RoadSound)!.Require<AudioSource>();
        // TestDrive has already run a second at rest, so the silence is that of a standing car.
        Assert.False(road.IsPlaying);
        drive.Until(new CarInput(1f, 0f, 0f), c => c.CurrentSpeed > 30f, maxSeconds: 6f);
        drive.World.Step(1f / 60f);
        Assert.True(road.IsPlaying);
        // The volume is copied now because the same source is read again after the faster run.
        float atThirty = road.Volume;
        drive.Until(new CarInput(1f, 0f, 0f), c => c.CurrentSpeed > 100f, maxSeconds: 12f);
        drive.World.Step(1f / 60f);
        Assert.True(road.Volume > atThirty);
        Assert.Equal(CarAudio.RoadAt(drive.Car.CurrentSpeed).Pitch, road.Pitch, 2);
    }
}
