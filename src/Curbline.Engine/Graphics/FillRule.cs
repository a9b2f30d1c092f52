namespace Curbline.Engine.Graphics;

/// <summary>How overlapping contours of a picture path decide what is inside.</summary>
public enum FillRule
{
    /// <summary>Inside where the contours wind round a point at all: same-direction contours merge, reversed ones cut holes.</summary>
    NonZero,
    /// <summary>Inside where a point is enclosed an odd number of times.</summary>
    EvenOdd,
}
