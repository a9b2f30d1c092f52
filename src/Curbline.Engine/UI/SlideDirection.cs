namespace Curbline.Engine.UI;

/// <summary>The direction in which a slider's or scrollbar's value grows.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
