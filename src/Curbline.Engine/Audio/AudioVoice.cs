using System.Numerics;

namespace Curbline.Engine.Audio;

/// <summary>
/// One sound the output should be playing this frame. <see cref="Id"/> stays the same for the voice's whole life,
/// so the output can keep one stream per voice; <see cref="Position"/> is where the model's playback is now.
/// <see cref="Pan"/> places it between the ears, −1 left to 1 right, as the listener faces (0 for a flat voice).
/// </summary>
public readonly record struct AudioVoice(
    long Id,
    AudioSource Source,
    AudioClip Clip,
    double Position,
    float Gain,
    float Pitch,
    bool Loop,
    bool IsOneShot,
    float SpatialBlend,
    Vector3 EmitterPosition,
    float Pan = 0f);
