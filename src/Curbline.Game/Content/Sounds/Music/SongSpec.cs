using Curbline.Game.Content.Sounds.Synth;

namespace Curbline.Game.Content.Sounds.Music;

/// <summary>
/// A loop for the step sequencer: sixteen steps to a bar, one chord (a scale degree) per bar cycling through
/// <see cref="Progression"/>. Drum and bass patterns are sixteen characters, 'x' for a hit and '.' for a rest; the
/// arpeggio names, per step, which chord tone to play (0–3) or −1 for a rest.
/// </summary>
public sealed record SongSpec(
    int Tempo,
    int Root,
    Scale Scale,
    int[] Progression,
    int Bars,
    string Kick,
    string Snare,
    string Hat,
    string Bass,
    int[] Arpeggio,
    Waveform Lead,
    float PadLevel = 0.5f)
{
    public const int StepsPerBar = 16;
    public double StepSeconds => 60.0 / Tempo / 4;
    public double BarSeconds => StepSeconds * StepsPerBar;
    public double Seconds => BarSeconds * Bars;
}
