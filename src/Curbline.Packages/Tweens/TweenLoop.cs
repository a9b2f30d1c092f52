namespace Curbline.Packages.Tweens;

/// <summary>How a tween with more than one pass repeats.</summary>
public enum TweenLoop
{
    /// <summary>Every pass runs from the start values to the end values.</summary>
    Restart,
    /// <summary>Passes alternate direction: there, back, there...</summary>
    Yoyo,
}
