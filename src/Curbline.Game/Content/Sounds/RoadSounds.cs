using Curbline.Game.Content.Sounds.Synth;

namespace Curbline.Game.Content.Sounds;

/// <summary>
/// What a moving car hears besides its engine: the roar of tyres on the road and the rush of wind, one seamless loop
/// played louder and higher the faster the car goes; and the squeal of a sliding tyre.
/// </summary>
public static class RoadSounds
{
    const double LoopSeconds = 1.5;
    const double FadeSeconds = 0.2;
    const double TyreRoarHz = 160;
    const double WindLowHz = 500;
    const double WindHighHz = 1400;
    const float WindGain = 0.55f;
    /// <summary>The wind swells and fades twice a loop, so it never sounds like a steady hiss.</summary>
    const int GustsPerLoop = 2;
    const double SquealHz = 2300;
    const double SquealWobbleHz = 7;
    const double SquealWobbleShare = 0.04;

    public static float[] RoadLoop()
    {
        var buffer = new SampleBuffer(LoopSeconds + FadeSeconds);
        var s = buffer.Samples;
        var noise = new NoiseSource(23);
        var roar = new Filter(FilterMode.LowPass);
        var windLow = new Filter(FilterMode.HighPass);
        var windHigh = new Filter(FilterMode.LowPass);
        var gust = new Oscillator(Waveform.Sine);
        for (int i = 0; i < s.Length; i++)
        {
            float white = noise.Next();
            float wind = windHigh.Process(windLow.Process(white, WindLowHz, SampleBuffer.SampleRate), WindHighHz, SampleBuffer.SampleRate);
            float swell = 0.75f + 0.25f * gust.Next(GustsPerLoop / LoopSeconds, SampleBuffer.SampleRate);
            s[i] = roar.Process(white, TyreRoarHz, SampleBuffer.SampleRate) + WindGain * swell * wind;
        }
        return buffer.Crossfade(LoopSeconds, FadeSeconds);
    }

    public static float[] SquealLoop()
    {
        var buffer = new SampleBuffer(LoopSeconds + FadeSeconds);
        var s = buffer.Samples;
        var noise = new NoiseSource(29);
        var band = new Filter(FilterMode.BandPass, q: 8);
        var wobble = new Oscillator(Waveform.Sine);
        for (int i = 0; i < s.Length; i++)
        {
            double pitch = SquealHz * (1 + SquealWobbleShare * wobble.Next(SquealWobbleHz, SampleBuffer.SampleRate));
            s[i] = band.Process(noise.Next(), pitch, SampleBuffer.SampleRate);
        }
        return buffer.Crossfade(LoopSeconds, FadeSeconds);
    }
}
