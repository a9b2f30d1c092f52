/*
 * Holds the fixed settings that tell the three race scenes apart and picks one by chapter number.
 * Each look is built once, when the class is initialised, and shares one base night air that two
 * of them copy with their own ambient colour. ForChapter maps a chapter to a look, and All lists
 * the same looks in the same order.
 */
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Core;

namespace Curbline.Game.Scenes.Racing;

/// <summary>The three race scenes' settings, by chapter: the old town, the country roads and the modern city.</summary>
public static class RaceLooks
{
    /// <summary>
    /// Must stay above the looks: static initialisers run in textual order, so a look declared
    /// earlier would read this field before it is set.
    /// </summary>
    static readonly EnvironmentSettings NightAir = EnvironmentSettings.Night;

    public static readonly RaceLook ClassicNightTime = new(
        SceneNames.ClassicNightTime,
        new RaceCircuit(5, 4, 100f, [(0, 0), (4, 0), (4, 2), (2, 2), (2, 3), (0, 3)]),
        RaceDressing.OldTown,
        NightAir,
        Color.FromHex("#8FA6D9"), 0.1f,
        Palette.StreetLamp,
        Color.FromHex("#FFB020"), Color.FromHex("#FFFFFF"),
        Color.FromHex("#5E5750"), Color.FromHex("#8A8276"), Color.FromHex("#B08A66"), 1.1f, 1f,
        KerbLine: Color.FromHex("#FFD27A"), KerbGlow: 1.6f,
        Seed: 11);

    /// <summary>
    /// The with expression changes Ambient on a copy, so the other looks keep the shared air as it
    /// is.
    /// </summary>
    public static readonly RaceLook GreenNightTime = new(
        SceneNames.GreenNightTime,
        new RaceCircuit(4, 3, 140f, [(0, 0), (3, 0), (3, 2), (1, 2), (1, 1), (0, 1)]),
        RaceDressing.Country,
        NightAir with { Ambient = new Color(0.08f, 0.11f, 0.14f) },
        Color.FromHex("#B8C8F0"), 0.22f,
        Color.FromHex("#FFE2B0"),
        Color.FromHex("#2EE59D"), Color.FromHex("#C8FFE8"),
        Color.FromHex("#24361F"), Color.FromHex("#4D5A44"), Color.FromHex("#A8946C"), 1.0f, 1f,
        KerbLine: Color.FromHex("#C8FFE8"), KerbGlow: 1.4f,
        Seed: 23);

    /// <summary>
    /// The kerb line repeats the accent and the block edge repeats the second accent as separate
    /// literals, so recolouring one means changing its twin too.
    /// </summary>
    public static readonly RaceLook ModrenNightTime = new(
        SceneNames.ModrenNightTime,
        new RaceCircuit(5, 5, 90f, [(0, 0), (4, 0), (4, 4), (3, 4), (3, 1), (1, 1), (1, 4), (0, 4)]),
        RaceDressing.City,
        NightAir with { Ambient = new Color(0.10f, 0.10f, 0.17f) },
        Color.FromHex("#9FB4E8"), 0.08f,
        Color.FromHex("#DDEBFF"),
        Color.FromHex("#FF4FD8"), Color.FromHex("#3EE6FF"),
        Color.FromHex("#2A2D38"), Color.FromHex("#5B6070"), Color.FromHex("#3EE6FF"), 0.5f, 1.4f,
        KerbLine: Color.FromHex("#FF4FD8"), KerbGlow: 1.2f,
        Seed: 37);

    /// <summary>Chapter 0, 1 and every later one.</summary>
    public static RaceLook ForChapter(int chapter) => chapter switch
    {
        0 => ClassicNightTime,
        1 => GreenNightTime,
        _ => ModrenNightTime,
    };

    /// <summary>
    /// Declared after the three looks because it captures their references at initialisation;
    /// placed above them it would hold nulls.
    /// </summary>
    public static IReadOnlyList<RaceLook> All { get; } = [ClassicNightTime, GreenNightTime, ModrenNightTime];
}
