/*
 * Checks the generated sounds by reading their samples: rate, length, peak level and clean
 * looping. Sounds.IsMusic splits the ids into two theories, so each SoundId meets either the
 * effect rules or the music rules. LoopSeam judges whether a loop's end runs smoothly into its
 * start.
 */
using Curbline.Engine.Audio;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Content.Sounds.Music;

namespace Curbline.Game.Tests.Content;

public class SoundTests
{
    public static TheoryData<SoundId> Effects() => new(Enum.GetValues<SoundId>().Where(id => !Sounds.IsMusic(id)));
    public static TheoryData<SoundId> Music() => new(Enum.GetValues<SoundId>().Where(Sounds.IsMusic));

    static float[] Samples(AudioClip clip) => [.. Enumerable.Range(0, clip.SampleCount).Select(clip.Sample)];

    static float Peak(AudioClip clip) => Samples(clip).Max(MathF.Abs);

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_mono_44k_normalised_and_loops_are_seamless(SoundId id)
    {
        var clip = Sounds.Get(id);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.03f, 3f);
        Assert.Equal(Sounds.EffectPeak, Peak(clip), 0.001f);
        // A one-shot sound may stop at any level, so only loops are held to the seam rule.
        if (clip.IsLoop) LoopSeam.AssertSeamless(Samples(clip));
    }

    /// <summary>
    /// The effects theory skips the seam check for a clip not marked as a loop, so a lost mark
    /// would go unnoticed there; these rows require it.
    /// </summary>
    [Theory]
    [InlineData(SoundId.EngineLoop, 1f, 2f)]
    [InlineData(SoundId.AlarmWail, 0.5f, 2f)]
    [InlineData(SoundId.AlarmWhoop, 0.5f, 2f)]
    [InlineData(SoundId.AlarmPulse, 0.5f, 2f)]
    [InlineData(SoundId.CrashLoop, 0.5f, 2f)]
    [InlineData(SoundId.ReverseBeep, 0.5f, 2f)]
    [InlineData(SoundId.IndicatorTick, 0.5f, 2f)]
    public void Loops_are_marked_and_span_the_whole_clip(SoundId id, float minSeconds, float maxSeconds)
    {
        var clip = Sounds.Get(id);
        Assert.True(clip.IsLoop);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // The loop end is exclusive: it equals the sample count, one past the last sample.
        Assert.Equal((0, clip.SampleCount), (clip.LoopStart, clip.LoopEnd));
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_loops_last_30_to_60_seconds_at_half_peak_without_a_seam(SoundId id)
    {
        var clip = Sounds.Get(id);
        Assert.True(clip.IsLoop);
        Assert.InRange(clip.Length, 30f, 60f);
        Assert.Equal(Sounds.MusicPeak, Peak(clip), 0.001f);
        LoopSeam.AssertSeamless(Samples(clip));
    }

    [Fact]
    public void Each_race_track_has_its_own_key_and_tempo_and_is_faster_than_town_music()
    {
        SongSpec[] races = [Songs.Race1, Songs.Race2, Songs.Race3];
        Assert.Equal(3, races.Select(s => s.Root).Distinct().Count());
        Assert.Equal(3, races.Select(s => s.Tempo).Distinct().Count());
        // Even the slowest race track has to beat both the driving and the menu tempo.
        Assert.All(races, r => Assert.True(r.Tempo > Songs.Driving.Tempo && r.Tempo > Songs.Menu.Tempo));
        Assert.True(Songs.Parking.Tempo < Songs.Driving.Tempo);
    }
}
