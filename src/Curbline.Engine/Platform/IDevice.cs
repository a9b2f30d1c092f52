namespace Curbline.Engine.Platform;

/// <summary>What the game asks of the machine it runs on. The desktop host implements it; tests use <see cref="HeadlessDevice"/>.</summary>
public interface IDevice
{
    ScreenOrientation Orientation { get; set; }

    SleepTimeout SleepTimeout { get; set; }

    /// <summary>A short rumble; hosts without one do nothing.</summary>
    void Vibrate();

    /// <summary>Asks the host to end the game after the current frame.</summary>
    void Quit();

    /// <summary>Opens a web address outside the game.</summary>
    /// <returns>False when the address is refused (see <see cref="SafeUrl"/>) or could not be opened.</returns>
    bool OpenAddress(string? address);
}
