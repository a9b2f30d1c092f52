using Curbline.Game.Content.Sounds.Synth;

namespace Curbline.Game.Content.Sounds.Music;

/// <summary>The game's seven loops, each in its own key and tempo.</summary>
public static class Songs
{
    /// <summary>Calm and bright: C major, gentle arpeggio, light pulse.</summary>
    public static readonly SongSpec Menu = new(90, 60, Scale.Major, [0, 4, 5, 3], 16,
        Kick: "x.......x.......", Snare: "................", Hat: "..x...x...x...x.", Bass: "x.......x...x...",
        Arpeggio: [0, -1, 1, -1, 2, -1, 3, -1, 2, -1, 1, -1, 2, -1, 1, -1], Lead: Waveform.Triangle, PadLevel: 0.6f);

    /// <summary>Light and steady: G major, four on the floor kept soft.</summary>
    public static readonly SongSpec Driving = new(104, 55, Scale.Major, [0, 5, 3, 4], 20,
        Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "x.x.x.x.x.x.x.x.", Bass: "x..x..x.x..x..x.",
        Arpeggio: [0, 1, 2, 1, 0, 1, 2, 3, 0, 1, 2, 1, 3, 2, 1, 2], Lead: Waveform.Triangle);

    /// <summary>Slower, patient: F major, sparse.</summary>
    public static readonly SongSpec Parking = new(80, 53, Scale.Major, [1, 4, 0, 5], 12,
        Kick: "x.........x.....", Snare: "........x.......", Hat: "....x.......x...", Bass: "x.......x.......",
        Arpeggio: [0, -1, -1, 2, -1, -1, 1, -1, 3, -1, -1, 2, -1, -1, 1, -1], Lead: Waveform.Sine, PadLevel: 0.7f);

    /// <summary>
    /// A minor at 140: hats on all steps, while the bass rests on steps 1, 5, 9 and 13.
    /// </summary>
    public static readonly SongSpec Race1 = new(140, 57, Scale.Minor, [0, 5, 2, 6], 24,
        Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "xxxxxxxxxxxxxxxx", Bass: "x.xxx.xxx.xxx.xx",
        Arpeggio: [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 2, 1, 0, 2, 1, 3], Lead: Waveform.Saw, PadLevel: 0.35f);

    /// <summary>
    /// E minor at 150, the fastest loop; kicks on steps 0, 3, 6, 8, 11 and 14 pull against the
    /// snare.
    /// </summary>
    public static readonly SongSpec Race2 = new(150, 52, Scale.Minor, [0, 3, 5, 4], 24,
        Kick: "x..x..x.x..x..x.", Snare: "....x.......x..x", Hat: "x.xxx.xxx.xxx.xx", Bass: "xx.xxx.xxx.xxx.x",
        Arpeggio: [0, 2, 3, 2, 0, 2, 3, 2, 1, 2, 3, 2, 1, 2, 3, 2], Lead: Waveform.Square, PadLevel: 0.35f);

    /// <summary>
    /// D minor at 128, with hats on 2, 6, 10 and 14, between the main kicks.
    /// </summary>
    public static readonly SongSpec Race3 = new(128, 50, Scale.Minor, [0, 6, 5, 6], 24,
        Kick: "x...x...x...x.x.", Snare: "....x.......x...", Hat: "..x...x...x...x.", Bass: "x.x.x.x.x.x.x.x.",
        Arpeggio: [3, 2, 1, 0, 1, 2, 3, 2, 3, 2, 1, 0, 1, 2, 1, 2], Lead: Waveform.Saw, PadLevel: 0.4f);

    /// <summary>Under a result panel: soft and slow, D major, a pad and a few bell notes, no drums but a faint tick.</summary>
    public static readonly SongSpec Results = new(72, 62, Scale.Major, [0, 3, 5, 4], 12,
        Kick: "................", Snare: "................", Hat: "........x.......", Bass: "x.......x.......",
        Arpeggio: [0, -1, -1, -1, 2, -1, -1, -1, 1, -1, -1, -1, 3, -1, -1, -1], Lead: Waveform.Sine, PadLevel: 0.8f);

    public static SongSpec For(SoundId id) => id switch
    {
        SoundId.MusicMenu => Menu,
        SoundId.MusicDriving => Driving,
        SoundId.MusicParking => Parking,
        SoundId.MusicRace1 => Race1,
        SoundId.MusicRace2 => Race2,
        SoundId.MusicRace3 => Race3,
        SoundId.MusicResults => Results,
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "Not a music track."),
    };
}
