using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Raylib_cs;

namespace Curbline.Desktop.Audio;

/// <summary>
/// Plays the world's voices on the sound device through one stereo float stream, each placed voice where the model's
/// pan puts it, topped up each frame when the device has used a buffer. Without a device it logs once and stays silent.
/// </summary>
sealed class AudioOutput : IDisposable
{
    const int BufferFrames = 1024, Channels = 2;

    readonly VoiceMixer mixer = new();
    readonly float[] buffer = new float[BufferFrames * Channels];
    readonly AudioStream stream;
    readonly bool ready;

    /// <param name="warn">Told once, in one line, when there is no sound device.</param>
    public AudioOutput(Action<string> warn)
    {
        // The sound system lists every card it fails to find on the error stream; the one line below says it all.
        NativeNoise.WithoutErrorStream(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            warn("Audio: no sound device; playing in silence");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream((uint)mixer.OutputRate, 32, Channels);
        Raylib.PlayAudioStream(stream);
        ready = true;
    }

    /// <summary>Call once a frame, after the world's step.</summary>
    public unsafe void Update(World world)
    {
        if (!ready) return;
        var audio = world.Audio();
        var listener = audio.Listener is { IsRunning: true } l ? l.Transform.Position : (System.Numerics.Vector3?)null;
        // At most the stream's two halves can be waiting.
        for (int filled = 0; filled < 2 && Raylib.IsAudioStreamProcessed(stream); filled++)
        {
            mixer.Mix(audio.Voices, listener, buffer, Channels);
            fixed (float* samples = buffer) Raylib.UpdateAudioStream(stream, samples, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (ready) Raylib.UnloadAudioStream(stream);
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
