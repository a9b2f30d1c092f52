namespace Curbline.Packages.Vehicles;

/// <summary>The named children of a car built by <see cref="CarRecipe"/>, as the controller and the games find them.</summary>
public static class CarParts
{
    public const string Body = "Body";
    public const string AudioSources = "All Audio Sources";
    internal const string EngineSound = AudioSources + "/Engine Sound AudioSource";
    internal const string SkidSound = AudioSources + "/Skid Sound AudioSource";
    public const string IndicatorSound = AudioSources + "/Indicator Sound AudioSource";
    internal const string RoadSound = AudioSources + "/Road Sound AudioSource";

    /// <summary>The visual of a wheel, by its <see cref="CarWheel.Name"/>: "Wheel FrontLeft" and so on.</summary>
    internal static string Wheel(string wheelName) => "Wheel " + wheelName;

    /// <summary>The four indicator lamps, front-left, front-right, rear-left, rear-right.</summary>
    internal static readonly IReadOnlyList<string> IndicatorLamps = ["Indicator FL", "Indicator FR", "Indicator RL", "Indicator RR"];
}
