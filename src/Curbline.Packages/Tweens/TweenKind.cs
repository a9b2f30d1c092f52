namespace Curbline.Packages.Tweens;

/// <summary>What a tween changes on its target.</summary>
public enum TweenKind
{
    /// <summary>Local position (for interface elements, an offset from their anchored place).</summary>
    Move,
    /// <summary>Local scale.</summary>
    Scale,
    /// <summary>Alpha (x of the values): the target's canvas group if it has one, else its graphic's colour.</summary>
    Fade,
    /// <summary>Local Euler angles, degrees.</summary>
    Rotate,
    /// <summary>Fill amount (x of the values) of the target's image.</summary>
    Fill,
    /// <summary>Shakes the local position about where it rests, by up to <c>to</c> on each axis, dying away.</summary>
    Shake,
}
