namespace Curbline.Game.Content.Sounds.Music;

/// <summary>A seven-note scale as semitone steps from its root, and the pitches of chords built on it.</summary>
public sealed record Scale(int[] Steps)
{
    public static readonly Scale Major = new([0, 2, 4, 5, 7, 9, 11]);
    public static readonly Scale Minor = new([0, 2, 3, 5, 7, 8, 10]);

    /// <summary>MIDI note of a scale degree (0-based, may run past the octave either way) above a root note.</summary>
    public int Note(int root, int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        return root + 12 * octave + Steps[degree - 7 * octave];
    }

    /// <summary>The triad on a degree plus its root an octave up: four tones an arpeggio can walk.</summary>
    public int[] Chord(int root, int degree) =>
        [Note(root, degree), Note(root, degree + 2), Note(root, degree + 4), Note(root, degree + 7)];

    public static double Frequency(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);
}
