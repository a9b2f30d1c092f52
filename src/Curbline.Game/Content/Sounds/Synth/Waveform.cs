/*
 * Selects the formula Oscillator.Next uses; Noise falls to its default arm.
 */
namespace Curbline.Game.Content.Sounds.Synth;

public enum Waveform { Sine, Triangle, Square, Saw, Noise }
