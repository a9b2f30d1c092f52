using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;

namespace Curbline.Engine.Tests.Audio;

/// <summary>A placed sound is panned by the side of the listener it is on, as the listener faces.</summary>
public class PlacedSoundTests
{
    const int Rate = 1000;

    // listener's turn about the vertical (degrees), where the sound is, how placed the source is, the pan heard
    [Theory]
    [InlineData(0f, -6f, 0f, 1f, -AudioMixing.MaxPan)]    // a rival on the left is heard on the left
    [InlineData(0f, 6f, 0f, 1f, AudioMixing.MaxPan)]
    [InlineData(0f, 0f, 10f, 1f, 0f)]                     // straight ahead: centred
    [InlineData(0f, 0f, -10f, 1f, 0f)]                    // straight behind: centred
    [InlineData(180f, -6f, 0f, 1f, AudioMixing.MaxPan)]   // turned round, the same sound is on the right
    [InlineData(90f, 0f, -8f, 1f, AudioMixing.MaxPan)]    // facing +x, what lies at -z is to the right
    [InlineData(0f, -6f, 6f, 0.5f, -0.5f * AudioMixing.MaxPan * 0.70710677f)] // ahead-left, half placed
    [InlineData(0f, -6f, 0f, 0f, 0f)]                     // a flat sound (music, the interface) is never panned
    public void A_voice_is_panned_from_the_listeners_view(float listenerTurn, float x, float z, float blend, float expected)
    {
        var world = new World();
        var ear = world.Scenes.Active.CreateObject("Camera");
        ear.Add<AudioListener>();
        ear.Transform.Position = new Vector3(0, 1.5f, 0);
        ear.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, listenerTurn * MathF.PI / 180f);
        var source = world.Scenes.Active.CreateObject("Rival").Add<AudioSource>();
        source.Transform.Position = new Vector3(x, 0.5f, z);
        source.SpatialBlend = blend;
        source.Clip = new AudioClip("Engine", new float[Rate], Rate, isLoop: true);
        source.Loop = true;
        source.Play();

        world.Step(1 / 60f);

        Assert.Equal(expected, Assert.Single(world.Audio().Voices).Pan, 4);
    }

    [Fact]
    public void A_sound_at_the_listener_is_centred() =>
        Assert.Equal(0f, AudioMixing.Pan(Vector3.Zero, Vector3.UnitX, new Vector3(0, 2, 0), 1f));
}
